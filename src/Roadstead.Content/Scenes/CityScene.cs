namespace Roadstead.Content.Scenes;

/// <summary>The city. It is built anew at every restart, so it must hold no singleton that outlives its scene.</summary>
public static class CityScene
{
    public static SceneObject[] Build() => [new SceneObject("Camera") { new Camera { Background = Color.Hex(0x8fc265) } }];
}
