using System.Globalization;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A text and a number, in a label each.</summary>
public class LabelNumberPair : Component
{
    public Label StringText = null!;
    public Label IntText = null!;

    public void Refresh(StringIntPair pair)
    {
        StringText.Text = pair.String;
        IntText.Text = pair.Int.ToString(CultureInfo.InvariantCulture);
    }
}
