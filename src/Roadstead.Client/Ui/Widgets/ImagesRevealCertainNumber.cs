namespace Roadstead.Client.Ui;

public enum ImagesRevealType
{
    ShowHide = 0,
    NormalGray = 1,
}

/// <summary>Reveals a number of pictures, and hides the rest or leaves them grey.</summary>
public class ImagesRevealCertainNumber : RevealCertainNumber
{
    public ImagesRevealType RevealType;

    protected override void OnWake()
    {
        ShowHideMethod = RevealType switch
        {
            ImagesRevealType.ShowHide => ShowHideMethod,
            ImagesRevealType.NormalGray => (item, shown) => UiEffectTool.SetImageGray(item.Get<Picture>(), !shown),
            _ => throw new ArgumentOutOfRangeException(nameof(RevealType), RevealType, null),
        };
        base.OnWake();
    }
}
