namespace Roadstead.Client.Audio;

/// <summary>The trace of an arcing flight. Its own path is straight: whoever enables it bends the points afterwards.</summary>
public sealed class CurveTrace : PointListTrace;
