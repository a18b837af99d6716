using System.Diagnostics.CodeAnalysis;

namespace Roadstead.Server;

/// <summary>A request breaks a rule. Rules make all their checks before their first change, so nothing needs undoing.</summary>
internal sealed class Rejection(ResultCode code, string explanation = "") : Exception(explanation)
{
    public ResultCode Code => code;

    public static void Require([DoesNotReturnIf(false)] bool condition, ResultCode otherwise)
    {
        if (!condition)
            throw new Rejection(otherwise);
    }

    public ErrorMessageDown ToWire(Up command) => new() { ErrorType = (int)code, CommandId = (int)command, Clientparams = Message };
}
