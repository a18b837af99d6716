using Roadstead.Client.Audio;

namespace Roadstead.Content.Sounds;

/// <summary>Starts a music loop with its scene.</summary>
public sealed class SceneMusic : Component
{
    /// <summary>Seconds of silence after the music of the scene before.</summary>
    private const float Pause = 1;

    public string ClipName = "";

    protected override void OnStart() => SoundManager.PlayBgAudio(ClipName, Pause);
}
