namespace Roadstead.Client.Networking;

/// <summary>Why the login server refused a login or a binding request.</summary>
public enum LoginErrorCode
{
    LoginTypeError = 10001,
    PlatformType = 10002,
    AccountNoExsit = 10003,
    Binded = 10004,
    UnBind = 10005,
}
