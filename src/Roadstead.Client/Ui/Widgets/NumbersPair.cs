using System.Globalization;

namespace Roadstead.Client.Ui;

/// <summary>A label that shows what is needed and, optionally, what is held, coloured by whether that is enough.</summary>
public abstract class NumbersPair : Component
{
    public Label Text = null!;

    /// <summary>Shows the amount held too; without it the label always has the colour of enough.</summary>
    public bool ShowNumber0;

    protected void ShowNumbers(int held, int needed, Color enoughColor, Color notEnoughColor, string seperator)
    {
        Text.Color = ShowNumber0 && held < needed ? notEnoughColor : enoughColor;
        Text.Text = ShowNumber0
            ? string.Create(CultureInfo.InvariantCulture, $"{held}{seperator}{needed}")
            : needed.ToString(CultureInfo.InvariantCulture);
    }
}
