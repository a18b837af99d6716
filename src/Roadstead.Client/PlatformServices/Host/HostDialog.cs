using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>
/// A screen that a platform service lays over the game, such as the store's checkout. It has its own canvas, belongs to no
/// window stack, and gives exactly one answer.
/// </summary>
public sealed class HostDialog : Component
{
    public const string Folder = "Prefabs/Host/";
    public const string Checkout = "StoreCheckout";
    public const string AccountChooser = "AccountChooser";
    public const string Faq = "SupportFaq";

    public Label Title = null!;
    public Button[] CancelButtons = [];
    public Button? ConfirmButton;
    public SceneObject Rows = null!;
    public HostDialogRow RowTemplate = null!;

    private static readonly List<HostDialog> Shown = [];

    private bool _isAnswered;

    /// <summary>While one is on screen, the game waits for the player rather than the other way round.</summary>
    public static bool IsAnyShown
    {
        get
        {
            Shown.RemoveAll(dialog => !dialog.IsAlive());
            return Shown.Count > 0;
        }
    }

    /// <param name="template">One of the names above.</param>
    public static HostDialog Open(string template, Action? onConfirm = null, Action? onCancel = null)
    {
        var root = Stage.Add(AssetLibrary.Load<SceneObject>(Folder + template)!.Clone());
        root.Name = template;
        Stage.KeepAcrossLoads(root);

        var dialog = root.GetInChildren<HostDialog>()!;
        Shown.Add(dialog);
        dialog.ConfirmButton?.Clicked.Add(() => dialog.Answer(onConfirm));
        foreach (var button in dialog.CancelButtons)
            button.Clicked.Add(() => dialog.Answer(onCancel));
        return dialog;
    }

    /// <param name="onChosen">The answer that a click on the row gives, if its template can be clicked.</param>
    public HostDialogRow AddRow(string heading, string detail, Action? onChosen = null)
    {
        var row = Utility.AddChildAsLastSibling(RowTemplate, Rows);
        (row.Heading.Text, row.Detail.Text) = (heading, detail);
        row.Button?.Clicked.Add(() => Answer(onChosen));
        return row;
    }

    private void Answer(Action? answer)
    {
        if (_isAnswered)
            return;

        _isAnswered = true;
        Owner.Destroy();
        answer?.Invoke();
    }
}
