namespace Roadstead.Client.Foundation;

/// <summary>Misuse of the event and task pools or of the download framework that stands on them.</summary>
public class FrameworkException : Exception
{
    public FrameworkException()
    {
    }

    public FrameworkException(string message)
        : base(message)
    {
    }

    public FrameworkException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
