namespace Roadstead.Client.PlatformServices;

/// <summary>An entry of a <see cref="HostDialog"/>: a product, an account or a question.</summary>
public sealed class HostDialogRow : Component
{
    public Label Heading = null!;
    public Label Detail = null!;
    public Picture? Icon;
    public Button? Button;
}
