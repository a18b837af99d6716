namespace Roadstead.Client.Networking;

/// <summary>The base of the login server's JSON replies. Member names are the JSON keys, letter for letter.</summary>
public class CommonDownMessage
{
    public const int Refused = 0;
    public const int Admitted = 1;

    public int state { get; set; }

    /// <summary>A <see cref="LoginErrorCode"/> when the request was refused.</summary>
    public int errorCode { get; set; }
}
