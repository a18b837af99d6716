/*
 * Checks that the sprites and templates which table rows call for exist among the assets.
 * CheckAssets walks one table after another, builds the asset names from each row's columns and
 * passes them to CheckSprite or CheckTemplate, which report against that row. It ends with the
 * asset paths themselves, where two files of one name would be ambiguous.
 */
using Google.Protobuf;
using Roadstead.Client.Screens;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    private void CheckAssets()
    {
        foreach (var kind in Rows<BuildingBasic>())
        {
            CheckSprite(kind, $"building_2d_{kind.TypeId}");
            CheckTemplate(kind, $"Prefabs/City/Buildings/BuildingRoot/BuildingRoot_{kind.TypeId}");
        }

        foreach (var level in Rows<BuildingLevel>())
        {
            CheckSprite(level, level.Icon);
            CheckTemplate(level, $"Prefabs/City/Buildings/BuildingModel/{level.Model}");
        }

        foreach (var point in Rows<ResourcePoint>())
        {
            // Types count from 1 and these sprites from 0, so type 1 needs icon_res_point_s_0.
            CheckSprite(point, $"icon_res_point_s_{point.ResourceType - 1}");
            CheckTemplate(point, $"Prefabs/City/ResourcePoints/{point.ModelName}");
        }

        foreach (var resource in Rows<ResourceTypeMap>())
        {
            CheckSprite(resource, $"icon_resource_s_{resource.Id - 1}", $"icon_build_resource_b_{resource.Id - 1}");
            // Unlike the two names above, this one takes the id unshifted and with two digits: id
            // 1 needs icon_prompt_01.
            CheckSprite(resource, $"icon_prompt_{resource.Id:00}");
        }

        foreach (var item in Rows<Item>())
            CheckSprite(item, item.Icon, $"item_rare_bg_{item.Rare}", $"backpack_unfold_{item.Rare}");

        foreach (var button in Rows<EventData>())
            CheckSprite(button, $"PopCell_{button.Id}");

        foreach (var chapter in Rows<Chapter>())
            CheckSprite(chapter, ChapterTaskShowView.PictureName(chapter.Id));

        foreach (var effect in Rows<BuildingEffect>())
            CheckSprite(effect, effect.Icon);

        foreach (var language in Rows<SettingLanguage>())
            CheckSprite(language, language.Icon);

        foreach (var entry in Rows<IapItem>())
            CheckSprite(entry, entry.Icon);

        foreach (var paths in assets.PathsByName)
        {
            // A clash belongs to no table row, so it is reported against the catalog.
            Check(new Place("ContentCatalog.cs"), paths.Count() == 1,
                $"The game finds assets by bare name, so {string.Join(" and ", paths)} clash.");
        }
    }

    private void CheckSprite(IMessage row, params string[] names)
    {
        // Each name is checked by itself, so a row that lacks two sprites gets two reports.
        foreach (var name in names)
            Check(row, assets.HasSprite(name), $"This row needs the sprite \"{name}\", which does not exist.");
    }

    private void CheckTemplate(IMessage row, string path) =>
        Check(row, assets.HasTemplate(path), $"This row needs the template \"{path}\", which does not exist.");
}
