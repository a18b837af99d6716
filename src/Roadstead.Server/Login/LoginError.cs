namespace Roadstead.Server;

/// <summary>Why the login server refuses. The client acts on 10001 to 10005 and only logs the others.</summary>
internal enum LoginError
{
    BadLoginType = 10001,
    BadPlatform = 10002,
    NoSuchAccount = 10003,
    BoundElsewhere = 10004,
    NotBound = 10005,
    BadToken = 20001,
    NoSuchProduct = 20002,
    StoreClosed = 20003,
}
