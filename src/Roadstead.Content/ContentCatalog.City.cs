/*
 * Registers the templates of the city: building roots and models, resource points, and the panels
 * and tip window that go with them. The paths are put together from constants and helpers of
 * CityView and BuildingView, so both sides share one spelling. The catalog receives builder
 * functions, not finished objects.
 */
using Roadstead.Client.City;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;
using Roadstead.Content.Panels;
using Roadstead.Content.Scenes;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    /// <summary>
    /// AddRoads puts its build window in this folder too, so a change here moves that path as well.
    /// </summary>
    private const string CityPanelsPath = "Prefabs/City/Panels/";

    private static void AddCity(AssetCatalog catalog)
    {
        // Each kind gets one root template and a separate model template for each of its looks.
        foreach (var kind in BuildingModels.Kinds)
        {
            catalog.AddTemplate(CityView.BuildingTemplatePath(kind), () => BuildingTemplates.Root(kind));
            // Looks are numbered from 1 up to and including BuildingModels.Looks; a count of 3
            // would give 1, 2 and 3.
            foreach (var look in Enumerable.Range(1, BuildingModels.Looks))
            {
                // ModelName receives the same kind and look as the builder below, which keeps path
                // and model in step.
                var path = BuildingView.BuildingModelPath + BuildingTemplates.ModelName(kind, look);
                catalog.AddTemplate(path, () => BuildingTemplates.Model(kind, look));
            }
        }

        foreach (var name in ResourcePointModels.Names)
            catalog.AddTemplate(CityView.ResourcePointPath + name, () => MapTemplates.ResourcePoint(name));

        catalog
            .AddTemplate(CityPanelsPath + BuildingView.BuildingPopUpViewName, BuildingPanels.Menu)
            .AddTemplate(CityPanelsPath + BuildingView.BuildingLevelViewName, BuildingPanels.LevelBadge)
            .AddTemplate(CityPanelsPath + BuildingView.BuildingBubbleViewName, BuildingPanels.Bubble)
            .AddTemplate(CityPanelsPath + BuildingView.BuildingProgressBarViewName, BuildingPanels.ProgressBar)
            .AddTemplate(CityPanelsPath + BuildingView.BuildingBuildConfirmViewName, PlacementPanels.BuildConfirm)
            .AddTemplate(CityPanelsPath + BuildingView.MoveConfirmModelViewName, PlacementPanels.MoveConfirm)
            .AddTemplate(CityPanelsPath + BuildingView.MoveWaitViewName, PlacementPanels.MoveWait)
            .AddTemplate(CityPanelsPath + BuildingView.BuildingResProductUIName, ResourcePanels.Production)
            .AddTemplate(CityPanelsPath + BuildingView.BuildingResConsumptionBarTwoName, ResourcePanels.Stocks)
            .AddTemplate(CityPanelsPath + BuildingResConsumptionBar.TemplateName, () => ResourcePanels.StockBar().Owner)
            .AddTemplate(CityPanelsPath + UiEnum.ResourcePointTipView, ResourcePointTipWindow.Build);
    }
}
