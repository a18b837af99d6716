using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

// What the player is doing with this building. Each city-wide flag holds what the last building wrote, and is no count.
public partial class BuildingModelView
{
    /// <summary>Carries the new selection, or null when it was cleared.</summary>
    public static event Action<BuildingModelView?>? SelectedChangeEvent;

    public static bool HasSomeBuildingInit { get; set; }

    public static bool HasSomeBuildingIsMoving { get; set; }

    public static bool HasSomeBuildingIsDraging { get; set; }

    /// <summary>Some building is being placed or moved.</summary>
    public static bool HasSomeBuildingInHand => HasSomeBuildingInit || HasSomeBuildingIsMoving;

    public static BuildingModelView? SelectedBuildingModelView
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            SelectedChangeEvent?.Invoke(value);
        }
    }

    public bool Select
    {
        get => SelectedBuildingModelView == this;
        set
        {
            if (value)
                SafePostDataChangeEvent();
            if (value != Select)
                SelectedBuildingModelView = value ? this : null;
        }
    }

    /// <summary>It is new, and being placed.</summary>
    public bool Init
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;

            HasSomeBuildingInit = value;
            if (value)
                Select = true;
        }
    }

    public bool IsMoving
    {
        get;
        set
        {
            if (Change(ref field, value))
                HasSomeBuildingIsMoving = value;
        }
    }

    public bool IsDrag
    {
        get;
        set
        {
            if (Change(ref field, value))
                HasSomeBuildingIsDraging = value;
        }
    }

    public bool IsUpgrading { get; set => Change(ref field, value); }

    public bool InUpgradeWindow { get; set => Change(ref field, value); }

    /// <summary>It is being placed or moved.</summary>
    public bool IsInHand => Init || IsMoving;

    /// <summary>Drops the flags and the selection that an earlier city left behind.</summary>
    public static void ForgetInteractions()
    {
        HasSomeBuildingInit = HasSomeBuildingIsMoving = HasSomeBuildingIsDraging = false;
        SelectedBuildingModelView = null;
    }

    /// <summary>Tells the resource points that this building was picked up or put down.</summary>
    public void AnnouncePickup(bool isPickedUp) => PickupEventHelper.OnBuildingSelectAction?.Invoke(isPickedUp, Id, BuildingTypeId);

    private bool Change(ref bool flag, bool value)
    {
        if (flag == value)
            return false;

        flag = value;
        SafePostDataChangeEvent();
        return true;
    }
}
