/*
 * Holds the fixed names used in reporting, and the table that decides which events may go to the
 * token attribution service. SendAttributionTrack looks an event up in EventCategories, adds the
 * category it finds to the parameters, and sends only if the name is listed and the settings have
 * a token for it. The Module and Event constants are plain texts outside that table.
 */
using System.Collections.Frozen;

namespace Roadstead.Client.Foundation;

// The names under which things are reported.
public static partial class LogUtils
{
    private const string LoginAnalysis = "loginAnalysis";

    /// <summary>
    /// Being listed matters more than the category's text: userLog has an empty category and can
    /// still be sent, while an unlisted name gives null and is stopped. The lookup is
    /// case-sensitive, so "Login" does not match "login". A new token event needs an entry here as
    /// well as a token in the settings.
    /// </summary>
    private static readonly FrozenDictionary<string, string> EventCategories = new Dictionary<string, string>
    {
        ["openApp"] = LoginAnalysis,
        ["login"] = LoginAnalysis,
        ["joinCityScene"] = LoginAnalysis,
        ["tutorialComplete"] = "tutorialAnalysis",
        [UserLogEvent] = "",
        ["androidloginloadingitem"] = LoginAnalysis,
        ["androidobbloadingitem"] = LoginAnalysis,
        ["loadinggdsloadingitem"] = LoginAnalysis,
        ["localfileloadingitem"] = LoginAnalysis,
        ["logingameserverloadingitem"] = LoginAnalysis,
        ["pvescene1loadingitem"] = LoginAnalysis,
        ["paymentloadingitem"] = LoginAnalysis,
        ["loadingItem_all"] = LoginAnalysis,
    }.ToFrozenDictionary();

    /// <summary>The events that the token attribution service can be told of.</summary>
    public static IReadOnlyList<string> TokenEventNames => EventCategories.Keys;

    /// <summary>
    /// Suits the first argument of AddServerLog, which joins it to the event with an underscore:
    /// Login and RestartGame become "Login_RestartGame".
    /// </summary>
    public static class Module
    {
        public const string Loading = "Loading";
        public const string Login = "Login";
        public const string CityResPoint = "CityResPoint";
        public const string PlatformOption = "PlatformOption";
        public const string Payment = "Payment";
    }

    /// <summary>
    /// None of these values is a key of EventCategories, so SendLog would not pass them to the
    /// token service.
    /// </summary>
    public static class Event
    {
        public const string ConnectToLogin_Req = "ConnectToLoginReq";
        public const string ConnectToLogin_Res = "ConnectToLoginRes";
        /// <summary>
        /// The value lacks the prefix of its neighbours, so the reported text can't be derived from
        /// the constant's name.
        /// </summary>
        public const string ConnectToLogin_UUID = "UUID";
        public const string ConnectToLogin_GetIp = "ConnectToLoginGetIp";
        public const string ConnectToLogin_URL = "ConnectToLoginURL";
        public const string ConnectToLogin_ErrorCode = "ConnectToLoginErrorCode";
        public const string ConnectToLogin_TryFail = "ConnectToLoginTryFail";
        public const string ConnectToGame_TryFail = "ConnectToGameTryFail";
        public const string BindAccount_Req = "BindAccountReq";
        public const string BindAccount_Res = "BindAccountRes";
        public const string UnBindAccount_Req = "UnBindAccountReq";
        public const string UnBindAccount_Res = "UnBindAccountRes";
        /// <summary>
        /// This value and the next keep the underscore that the other request and response names
        /// drop.
        /// </summary>
        public const string GainBindInfo_Req = "GainBindInfo_Req";
        public const string GainBindInfo_Res = "GainBindInfo_Res";
        public const string PickupResPoint = "PickupResPoint";
        public const string Payment_InitError = "PaymentInitError";
        public const string Payment_HistoryOrder = "PaymentHistoryOrder";
        public const string Payment_PayResult = "PaymentResult";
        public const string RestartGame = "RestartGame";
        public const string RestartNewPlayer = "RestartNewPlayer";
    }
}
