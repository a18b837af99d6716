namespace Roadstead.Client.Ui;

/// <summary>A sprite beside a held and a needed amount.</summary>
public class ImageNumbersPair : NumbersPair
{
    public Picture Image = null!;

    public void Refresh(Sprite? sprite, int number0, int number1, Color enoughColor, Color notEnoughColor, string seperator)
    {
        Image.Sprite = sprite;
        ShowNumbers(number0, number1, enoughColor, notEnoughColor, seperator);
    }
}
