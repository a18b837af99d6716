/*
 * Registers the two click sounds and the town tune as plain assets, under paths that start with
 * SoundManager's clip folder.
 */
using Roadstead.Client.Audio;
using Roadstead.Content.Sounds;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string SoundsPath = SoundManager.ClipFolder + "/";

    private static void AddSounds(AssetCatalog catalog) => catalog
        .Add(SoundsPath + UiSoundController.DefaultNormalSound, ClickSounds.Normal)
        .Add(SoundsPath + UiSoundController.DefaultErrorSound, ClickSounds.Error)
        .Add(SoundsPath + TownTune.Name, TownTune.Clip);
}
