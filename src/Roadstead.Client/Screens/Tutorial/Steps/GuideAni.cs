namespace Roadstead.Client.Screens;

/// <summary>A presentation of the step window, under the name by which a "PlayerAnimation" action switches it on.</summary>
public sealed record GuideAni(string NameString, GuideAniBase Ani);
