/*
 * Looks for the expansion file as soon as the step is enabled, while the step's coroutine only
 * waits for Done and then raises the finish callback. If the file is missing, the native host is
 * told to download it and answers through a static method, which reaches the step through a static
 * field. A failure does not set Done, so the loading is held under a message box whose button
 * quits the game.
 */
using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Startup;

/// <summary>Makes sure that the main expansion file, which holds the game's content, is there, and has it downloaded if not.</summary>
public sealed class AndroidObbLoadingItem : LoadingItemBase
{
    public static readonly bool USE_OBB_FLAG = true;

    public static Action? AndroidObbLoadingFinish;

    /// <summary>Fixed, because the texts are among what is missing.</summary>
    private const string FailureText = "The game's content files are missing or could not be fetched. Please install the game again.";

    private static AndroidObbLoadingItem? _androidObbLoadingItemInstance;

    private bool _hasFailed;

    public bool Done { get; private set; }

    /// <summary>The host's answer to a download. Its first text is the result code.</summary>
    public static void RequestObbDownloadCallback(List<List<string>>? resultCodeList)
    {
        var step = _androidObbLoadingItemInstance;
        // The pattern needs a first list with at least one text in it: null, an empty outer list
        // and an empty first list all count as format errors.
        if (resultCodeList is not [[var code, ..], ..])
        {
            EDebug.Log("RequestObbDownloadCallback : return result format error");
            step?.ShowFailure();
        }
        else if (step is null)
        {
            EDebug.Log("RequestObbDownloadCallback : no loading item instance");
        }
        else if (code is "0" or "-1")
        {
            step.OnObbCheckOK();
        }
        else
        {
            step.OnObbCheckError(code);
        }
    }

    public void StartObbCheck()
    {
        if (!PlatformHost.IsAndroid)
        {
            OnObbCheckOK();
        }
        else if (PlatformHost.ExpansionFiles is not { Folder: { } folder } files)
        {
            EDebug.Log("StartObbCheck : the lookup of the expansion folder failed");
            ShowFailure();
        }
        else if (files.FindMainFile(folder) is not null)
        {
            OnObbCheckOK();
        }
        else
        {
            // Registered before the download starts, so that even an immediate answer finds its
            // handler.
            NativeController.Instance.RegisterNativeCallback(nameof(RequestObbDownloadCallback), RequestObbDownloadCallback);
            files.StartDownload();
        }
    }

    public void OnObbCheckOK() => Done = true;

    public void OnObbCheckError(string errorCode)
    {
        EDebug.Log("OnObbCheckError : " + errorCode);
        ShowFailure();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // With the flag off, the step is done from the start and neither looks for the file nor
        // downloads it.
        Done = !USE_OBB_FLAG;
        if (!Done)
        {
            // Set before the check begins, since the host's answer can reach this step only
            // through the field.
            _androidObbLoadingItemInstance = this;
            StartObbCheck();
        }
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        while (!Done)
            yield return null;

        AndroidObbLoadingFinish?.Invoke();
    }

    private void ShowFailure()
    {
        // Shows one box at most, however many failures are reported, and none once the file has
        // been accepted.
        if (Done || _hasFailed)
            return;

        _hasFailed = true;
        MessageBoxManager.Instance.Show(new() { Contents = FailureText, ConfirmText = "OK", ConfirnAction = App.Quit, DontClose = true });
    }
}
