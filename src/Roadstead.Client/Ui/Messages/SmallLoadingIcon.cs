using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A small sign of activity, hidden until asked for. It goes with its scene.</summary>
public class SmallLoadingIcon : Singleton<SmallLoadingIcon>
{
    private const string DefaultText = "Loading...";

    public Label? loadText;

    public static bool IsActive() => Instance.Owner.IsActiveSelf;

    /// <summary>Does nothing while the icon shows: the first text stays.</summary>
    public static void Show(string? loadTxt = "")
    {
        if (!IsActive())
        {
            Instance.Owner.SetActive(true);
            Instance.loadText?.Text = string.IsNullOrEmpty(loadTxt) ? DefaultText : loadTxt;
        }
    }

    public static void Hide() => Instance.Owner.SetActive(false);

    protected override void OnWake()
    {
        InstanceField = this;
        Owner.SetActive(false);
    }

    /// <summary>Stays the instance while hidden, when no search would find it.</summary>
    protected override void OnDisable()
    {
    }
}
