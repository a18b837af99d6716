using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Holds the two currencies for a view that wants a model. The HUD's group reads the player instead.</summary>
public class GoldAndDiamonGroupModelView : WindowModelViewBase
{
    public int Gold { get; set; }

    public int Diamond { get; set; }
}
