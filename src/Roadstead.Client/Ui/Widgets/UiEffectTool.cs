/*
 * Sets a picture's grey flag, and skips a null picture.
 */
namespace Roadstead.Client.Ui;

/// <summary>Effects on pictures.</summary>
public static class UiEffectTool
{
    public static void SetImageGray(Picture? image, bool gray) => image?.Gray = gray;
}
