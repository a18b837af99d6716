namespace Roadstead.Engine.Ui;

/// <summary>A component that knows how much room its content needs. Widths are settled before heights are asked for.</summary>
internal interface IMeasurable
{
    float Measure(Orientation axis);
}
