namespace Roadstead.Client.Screens;

/// <summary>A speaker's portrait, under the text id of the speaker's name.</summary>
public sealed record GuideCharacter(string NameString, Sprite Spr);
