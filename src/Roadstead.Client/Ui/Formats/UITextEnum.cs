namespace Roadstead.Client.Ui;

/// <summary>The text styles that a <see cref="TextHelper"/> can mark a label with.</summary>
public enum UITextEnum
{
    MaxTitle = 0,
    BigTitle = 1,
    NormalTitle = 2,
    DescText = 3,
    MinText = 4,
    InfoText = 5,
    GreyButton = 6,
    OrangeButton = 7,
    RedButton = 8,
}
