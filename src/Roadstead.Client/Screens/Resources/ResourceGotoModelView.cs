/*
 * Stores only the id of a hint, and looks its row and kind up in the table on each read.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>The hint that a cell shows.</summary>
public class ResourceGotoModelView : ModelViewBase
{
    public int GotoId { get; private set; }

    public ResourceHint Hint => new(GotoId);

    public TransferEffect GdsTransferEffect => Hint.Row;

    public ResourceGotoTypeEnum ResourceGotoTypeEnum => Hint.Kind;

    /// <summary>
    /// The id is set before the event goes out, so a redraw that it causes reads the new hint.
    /// </summary>
    public void SetData(int gotoId)
    {
        GotoId = gotoId;
        SafePostDataChangeEvent();
    }
}
