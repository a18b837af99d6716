namespace Roadstead.Client.Ui;

/// <summary>The windows of the game. A member's name is the name of its template and of the open window.</summary>
public enum UiEnum
{
    HomeMainView = 1,
    BuildingClassifyView = 2,
    BuildingListView = 3,
    BuildingDetailPopupView = 4,
    BuildingDetailMoreView = 5,
    BuildingUpgradeView = 6,
    BuildingCarView = 7,
    BackPackView = 8,
    ItemBatchUseView = 9,
    ResourceTransportView = 10,
    ResourceInfoView = 11,
    RoadBuildView = 12,
    SettingView = 13,
    SettingOptions = 14,
    AccountBinding = 15,
    BindingAccountView = 16,
    DiamondShopView = 17,
    ForceGuideView = 18,
    PaymentView = 19,
    BuildingSpeedUpView = 20,
    ChapterTaskView = 21,
    ChapterTaskRewardView = 22,
    ChapterTaskShowView = 23,
    GuideFingerTipView = 24,
    LanguageSettingView = 25,
    ResourcePointTipView = 26,
}
