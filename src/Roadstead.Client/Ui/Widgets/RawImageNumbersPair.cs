namespace Roadstead.Client.Ui;

/// <summary>A texture beside a held and a needed amount.</summary>
public class RawImageNumbersPair : NumbersPair
{
    public RawPicture RawImage = null!;

    /// <returns>The texture that this one replaced, for the caller to release; null when it stayed.</returns>
    public Texture? Refresh(Texture? texture, int number0, int number1, Color enoughColor, Color notEnoughColor, string seperator)
    {
        var replaced = RawImage.Texture == texture ? null : RawImage.Texture;
        RawImage.Texture = texture;
        ShowNumbers(number0, number1, enoughColor, notEnoughColor, seperator);
        return replaced;
    }
}
