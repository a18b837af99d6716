namespace Roadstead.Client.Ui;

/// <summary>A label that swells for a moment whenever its text changes.</summary>
public class ChangeEffectText : Component
{
    public Label Text = null!;

    /// <summary>Seconds there and back.</summary>
    public float Interval = 0.5f;
    public float MaxScale = 1.5f;

    public void SetText(string text)
    {
        if (Text.Text != text)
        {
            Text.Text = text;
            Tween.Scale(Text.Owner, new Vector3(MaxScale), Interval / 2)
                .OnComplete(() => Tween.Scale(Text.Owner, Vector3.One, Interval / 2));
        }
    }
}
