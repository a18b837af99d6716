/*
 * Shows an achieved amount against a total, as a bar and as text.
 */
using System.Globalization;

namespace Roadstead.Client.Ui;

/// <summary>A bar with its numbers.</summary>
public class ProgressNumbersPair : Component
{
    public Slider Slider = null!;
    public Label Text = null!;

    public void Refresh(int achieved, int total, string seperator)
    {
        // A zero total leaves the bar as it was; 3 of 4 gives 0.75.
        if (total != 0)
            Slider.Value = (float)achieved / total;

        Text.Text = string.Create(CultureInfo.InvariantCulture, $"{achieved}{seperator}{total}");
    }
}
