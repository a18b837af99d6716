/*
 * Gathers constants that other code refers to by name, with nested classes for update files,
 * platform numbers, asset paths and hexagon geometry. Nothing here changes at run time, but the
 * properties are worked out anew at each read, so the cache paths follow App.CacheFolder.
 */
using System.Collections.Immutable;

namespace Roadstead.Client.Foundation;

/// <summary>Characters, texts, numbers and paths that several areas share.</summary>
public static class Consts
{
    public const char XChar = 'x';
    public const char YChar = 'y';
    public const char ZChar = 'z';
    public const char BlankChar = ' ';
    /// <summary>
    /// CommonUtils.StringToSecond splits hours, minutes and seconds at this character.
    /// </summary>
    public const char ColonChar = ':';
    public const char DotChar = '.';
    public const char QuestionMarkChar = '?';
    public const char ReturnChar = '\r';
    public const char NewlineChar = '\n';
    public const char TabChar = '\t';
    public const char SlashChar = '/';
    public const char EqualChar = '=';
    public const char PlusChar = '+';
    public const char MinusChar = '-';
    public const char PercentageChar = '%';
    public const char CommaChar = ',';
    public const char HashChar = '#';
    public const char VerticalChar = '|';
    public const char SemicolonChar = ';';

    public const string EmptyString = "";
    public const string ApplyString = "Apply";
    public const string X2String = "x2";
    /// <summary>
    /// Turns 1234567 into "1,234,567" under a culture with comma grouping, but zero into an empty
    /// text, because # shows no digit for it.
    /// </summary>
    public const string WesternNumberFormatString = "#,###";
    public const string ErrorString = "Error";
    /// <summary>
    /// CommonUtils.Num_D puts this and the next two units after a whole number, as in "2 d".
    /// </summary>
    public const string DayString = "d";
    public const string HourString = "h";
    public const string MinuteString = "m";
    public const string SecondString = "s";
    public const string TokenString = "token";
    public const string HostString = "host";
    public const string PortString = "port";
    public const string CodeString = "code";
    public const string DotJsonString = ".json";
    public const string EllipsisString = "...";
    public const string PrefabString = "prefab";
    public const string HttpPrefixString = "http://";
    public const string Xcoord = "X:";
    public const string Ycoord = "Y:";
    public const string Spacing = " ";

    // Preference keys.
    public const string IsRestartPlayer = "is_restart_player";
    /// <summary>
    /// As with the other keys here, changing the text would leave values saved under the old one
    /// unread.
    /// </summary>
    public const string IsNewPlayerFlag = "IsNewPlayerFlag";
    public const string PlayerBGMusicFlag = "PlayerBGMusicFlag";
    public const string PlayerSoundEffectFlag = "PlayerSoundEffectFlag";
    public const string ServerState = "ServerState";
    public const string ServerNotice = "ServerNotice";

    public const int Kilo = 1000;
    public const int Million = 1_000_000;
    /// <summary>
    /// Twice this still fits an int, but three times overflows, so larger products need long.
    /// </summary>
    public const int Billion = 1_000_000_000;
    public const int Number255 = 255;
    public const int Number256 = 256;
    public const int BytesUnit = 1024;

    /// <summary>
    /// Index 0 already stands for one division by a thousand, so the index is one less than the
    /// number of divisions.
    /// </summary>
    public static readonly ImmutableArray<string> KmbArray = ["K", "M", "B"];
    /// <summary>
    /// Here the index equals the number of divisions by BytesUnit: 3,145,728 bytes divided twice
    /// give 3, and index 2 gives "MB".
    /// </summary>
    public static readonly ImmutableArray<string> BytesArray = ["B", "KB", "MB", "GB", "TB", "PB"];

    /// <summary>1970-01-01 00:00 UTC as a local date and time.</summary>
    public static DateTime UnixTime => Utility.ToLocal(DateTimeOffset.UnixEpoch);

    /// <summary>File and folder names of the bundle, resource-list and table updates.</summary>
    public static class ResourceUpdateConsts
    {
        public const string ServerResourceList = "ServerResourceList.txt";
        public const string LocalResourceList = "LocalResourceList.txt";
        public const string ServerGdsList = "ServerGdsList.txt";
        public const string LocalGdsList = "LocalGdsList.txt";
        public const string GdsZip = "gds.zip";
        public const string BundleInfoList = "updatelist.txt";
        public const string JointFileNameAndMd5 = "__MD5__";
        /// <summary>
        /// Starts with a slash because it is meant to be appended to a folder as text; Path.Combine
        /// would take it as rooted and drop the folder.
        /// </summary>
        public const string BackgroundDownLoadPath = "/BackgroundDownLoad";
        public const string NecessaryDownLoadPath = "/NecessaryDownLoad";
        public const string BundleStaticPriorityTxtPath = "/BundleStaticPriority.txt";

        public static string ResourceListPath => App.CacheFolder + "/ResourceList";
        public static string GdsListPath => App.CacheFolder + "/GdsList";
        /// <summary>
        /// Lies inside GdsListPath, so deleting that folder removes this one too.
        /// </summary>
        public static string GdsPath => GdsListPath + "/Gds";
        public static string UnZipBundlePath => App.CacheFolder + "/UnZipBundles";
        /// <summary>
        /// The base directory usually ends in a separator, which is trimmed to avoid a double one
        /// before the appended part.
        /// </summary>
        public static string BundleAssetsPath => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory) + "/CustomAssets/BundleAssets";
    }

    /// <summary>
    /// Within Consts this hides the component of the same name in the namespace; code elsewhere
    /// must write Consts.Platform to reach these numbers.
    /// </summary>
    public static class Platform
    {
        public const int Ios = 1;
        public const int Android = 2;
    }

    public static class AssetPath
    {
        public const string TmCityGround = "Data/InnerCity";
        public const string CityWorker = "Prefabs/City/Worker";
    }

    /// <summary>A hexagon on the ground plane with a corner along z.</summary>
    public static class HexMetrics
    {
        public const float OuterRadius = 1f;
        /// <summary>
        /// The distance from the centre to the middle of a side, which is √3/2 of the distance to a
        /// corner.
        /// </summary>
        public const float InnerRadius = OuterRadius * 0.8660254f;

        /// <summary>
        /// Runs from +z towards +x and round. The first corner is not repeated at the end, so an
        /// outline must wrap from index 5 to 0.
        /// </summary>
        public static readonly ImmutableArray<Vector3> Corners =
        [
            new(0, 0, OuterRadius),
            new(InnerRadius, 0, OuterRadius / 2),
            new(InnerRadius, 0, -OuterRadius / 2),
            new(0, 0, -OuterRadius),
            new(-InnerRadius, 0, -OuterRadius / 2),
            new(-InnerRadius, 0, OuterRadius / 2),
        ];

        /// <summary>
        /// Entry i lies across the side between Corners[i + 1] and Corners[i + 2], indices taken
        /// modulo 6: entry 0 at +x faces corners 1 and 2. Each centre is 2 * InnerRadius away, so
        /// reordering either array breaks the match.
        /// </summary>
        public static readonly ImmutableArray<Vector3> NeighbourCenters =
        [
            new(2 * InnerRadius, 0, 0),
            new(InnerRadius, 0, -1.5f * OuterRadius),
            new(-InnerRadius, 0, -1.5f * OuterRadius),
            new(-2 * InnerRadius, 0, 0),
            new(-InnerRadius, 0, 1.5f * OuterRadius),
            new(InnerRadius, 0, 1.5f * OuterRadius),
        ];
    }
}
