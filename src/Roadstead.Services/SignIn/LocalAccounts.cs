using System.Globalization;
using System.Security.Cryptography;
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Startup;

namespace Roadstead.Services;

/// <summary>One platform's accounts on this machine. An account stays signed in across runs until it signs out.</summary>
internal sealed class LocalAccounts(PlatformType platform)
{
    /// <summary>In hexadecimal digits. The id alone opens a town, so it must be beyond guessing.</summary>
    private const int IdLength = 32;

    private readonly ProfileFile<Register> _file = new($"accounts-{(int)platform}.json");

    public (string Id, string Name)? SignedIn => _file.Value.SignedIn is { } id ? (id, NameOf(id)) : null;

    private List<string> Ids => _file.Value.Ids;

    /// <summary>Lets the player choose an account if none is signed in, but never while the game loads. Answers in a later frame.</summary>
    public void SignIn(bool silent, Action<bool> onAnswer)
    {
        if (silent || SignedIn is not null || !LoadingItemBase.HasNotifyFinish)
        {
            Answer();
            return;
        }

        var chooser = HostDialog.Open(HostDialog.AccountChooser, onConfirm: () => Choose(Create()), onCancel: Answer);
        chooser.Title.Text = LangUtil.GetString(PlatformTexts.Name(platform));
        foreach (var id in Ids)
            chooser.AddRow(NameOf(id), LangUtil.GetString("UI_SignIn_OnThisComputer"), () => Choose(id));

        void Choose(string id)
        {
            Remember(id);
            Answer();
        }

        void Answer() => NextFrame.Run(() => onAnswer(SignedIn is not null));
    }

    public void SignOut() => Remember(null);

    private string NameOf(string id) =>
        LangUtil.GetString("UI_SignIn_AccountName", (Ids.IndexOf(id) + 1).ToString(CultureInfo.InvariantCulture));

    private string Create()
    {
        Ids.Add(RandomNumberGenerator.GetHexString(IdLength, lowercase: true));
        return Ids[^1];
    }

    private void Remember(string? id)
    {
        _file.Value.SignedIn = id;
        _file.Save();
    }

    private sealed class Register
    {
        public List<string> Ids { get; init; } = [];

        public string? SignedIn { get; set; }
    }
}
