namespace Roadstead.Client.Foundation;

/// <summary>Two numbers, for scene data.</summary>
[Serializable]
public sealed record IntIntPair(int Int0 = 0, int Int1 = 0);

/// <summary>A text with a number, for scene data and the label widgets.</summary>
[Serializable]
public sealed record StringIntPair(string String = "", int Int = 0);

/// <summary>A text with two numbers, for scene data and the picture widgets.</summary>
[Serializable]
public sealed record StringIntIntPair(string String = "", int Int0 = 0, int Int1 = 0);

/// <summary>A score and how many gave it.</summary>
[Serializable]
public sealed record PointNumberInfo(float Point = 0, float Number = 0);
