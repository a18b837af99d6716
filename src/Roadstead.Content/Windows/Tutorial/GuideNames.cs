using Roadstead.Client.Screens;

namespace Roadstead.Content;

/// <summary>The targets and speakers that rows of the Guide table may name. The content compiler refuses any other.</summary>
public static class GuideNames
{
    public const string Build = "Build";
    public const string Tasks = "Tasks";
    public const string Place = "Place";
    public const string ConfirmRoad = "ConfirmRoad";

    /// <summary>Cells that name themselves when they are filled: a category by its number, a kind of building by its type.</summary>
    public const string FoodCategory = "Category_3", MillKind = "Kind_201";

    /// <summary>The bubble that came up last. In a new city only the first site has one.</summary>
    public const string Bubble = "Bubble";

    /// <summary>The step that ends once the player has panned and zoomed the camera, for a "PlayerAnimation" action.</summary>
    public const string Look = "Look";

    /// <summary>The text id of the guide's name.</summary>
    public const string Planner = "UI_Guide_Planner";

    public static IReadOnlyList<string> Targets => [Build, Tasks, FoodCategory, MillKind, Place, ConfirmRoad, Bubble];

    /// <summary>The presentations that the step window holds.</summary>
    public static IReadOnlyList<string> Presentations => [Look];

    /// <summary>Sprite names by the text id of the speaker's name.</summary>
    public static IReadOnlyDictionary<string, string> Portraits => new Dictionary<string, string> { [Planner] = "guide_planner" };

    /// <summary>Lets the tutorial point at a part and, if it is a button, wait for its click.</summary>
    public static T GuideTarget<T>(this T part, string name) where T : Component =>
        part.With(new GuideSetBtn { BtnName = name, Rec = part.Rect, Btn = part.Owner.Get<Button>() });
}
