using System.Collections;

namespace Roadstead.Client.Ui;

/// <summary>Blinks a picture towards a colour and back at random moments.</summary>
public class ImageRandomChangeColor : Component
{
    public Picture Image = null!;
    public Color EndColor;

    /// <summary>Seconds that one blink takes, there and back.</summary>
    public float ColorChangeInterval;

    /// <summary>Seconds between two draws.</summary>
    public float DecideInterval;

    /// <summary>The chance, 0 to 1, that a draw gives a blink.</summary>
    public float Rate;

    private Color? _startColor;

    protected override void OnEnable() => StartRoutine(Decide(_startColor ??= Image.Color));

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(this);
        Image.Color = _startColor ?? Image.Color;
    }

    private IEnumerator Decide(Color startColor)
    {
        yield return Wait.Seconds(Random.Shared.NextSingle() * DecideInterval);
        while (true)
        {
            if (Random.Shared.NextSingle() < Rate)
            {
                yield return Blend(startColor, EndColor);
                yield return Blend(EndColor, startColor);
            }

            yield return Wait.Seconds(DecideInterval);
        }
    }

    private Wait Blend(Color from, Color to)
    {
        var seconds = ColorChangeInterval / 2;
        Tween.Value(this, 0, 1, seconds, share => Image.Color = Color.Lerp(from, to, share)).WithEase(Ease.Linear);
        return Wait.Seconds(seconds);
    }
}
