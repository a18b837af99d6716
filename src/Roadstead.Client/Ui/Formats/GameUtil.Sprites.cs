using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

public static partial class GameUtil
{
    /// <summary>The sprite of a bare file name; null, after a warning, when there is none.</summary>
    public static Sprite? GetSpriteByName(string name) => GetSpriteByPath(FileUtil.GetFileFullPath(name));

    public static Sprite? GetSpriteByPath(string path) => Assets.Load<Sprite>(path);

    public static Sprite? GetItemIconByName(string name) => GetSpriteByName(name);

    /// <summary>The frame behind the icon of an item of this rarity.</summary>
    public static Sprite? GetSpriteByRare(int rare) => GetSpriteByName($"item_rare_bg_{rare}");

    /// <summary>The file name of a resource's icon or, with <paramref name="getPath"/>, its asset path.</summary>
    public static string GetResIconByType(ResourceType type, bool isBig = false, bool getPath = false)
    {
        var name = (isBig ? "icon_build_resource_b_" : "icon_resource_s_") + IconNumber(type);
        return getPath ? FileUtil.GetFileFullPath(name) : name;
    }

    public static Sprite? GetResSpriteByType(ResourceType type, bool isBig = false) => GetSpriteByName(GetResIconByType(type, isBig));

    public static Sprite? GetResSpriteByType(int type, bool isBig = false) => GetResSpriteByType((ResourceType)type, isBig);

    public static Sprite? GetResPointIconByType(ResourceType type) => GetSpriteByName($"icon_res_point_s_{IconNumber(type)}");

    public static Sprite? GetBuilding2dByType(int type) => GetSpriteByName($"building_2d_{type}");

    private static int IconNumber(ResourceType type) => (int)type - 1;
}
