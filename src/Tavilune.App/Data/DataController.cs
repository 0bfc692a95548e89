using System.Globalization;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Input;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Prefs;
using Tavilune.Engine.UI;

namespace Tavilune.App.Data;

/// <summary>
/// The data window (opened from the settings window): Back up, the list of backups behind Restore, and the app's
/// version; and the restore confirmation, which a dropped backup file opens over whatever screen is showing. A
/// confirmed restore goes back to the main menu with everything read afresh, as after a restart.
/// </summary>
public sealed class DataController : Component
{
    public GameObject GO_Panel = null!, GO_Window = null!, GO_Confirm = null!, GO_ConfirmPanel = null!, GO_List = null!;
    public ScrollRect SR_List = null!;
    public Scrollbar SB_List = null!;
    public Text Txt_Caption = null!, Txt_BackUp = null!, Txt_Restore = null!, Txt_Hint = null!, Txt_Version = null!;
    public Text Txt_ConfirmCaption = null!, Txt_Holds = null!, Txt_Skipped = null!, Txt_Choice = null!, Txt_Replace = null!, Txt_Add = null!, Txt_Cancel = null!;

    private BackupInspection? _offer;
    private GameObject? _content;
    private bool _hooked;

    /// <summary>The world's data window, made on first use.</summary>
    public static DataController For(World world) => world.Services.Get<DataController>() ?? DataLayout.Build(world);

    /// <summary>Whether the data window or the confirmation is on screen.</summary>
    public static bool IsShowing(World world) => world.Services.Get<DataController>() is { Busy: true };

    public bool Busy => GO_Window.ActiveSelf || GO_Confirm.ActiveSelf;

    /// <summary>The backups shown in the list, newest first (empty until Restore was pressed).</summary>
    public IReadOnlyList<BackupListing> Listed { get; private set; } = [];

    /// <summary>The file the confirmation offers, or null.</summary>
    public BackupInspection? Offered => _offer;

    /// <summary>What the last confirmed restore did.</summary>
    public RestoreResult? LastRestore { get; private set; }

    protected override void Awake()
    {
        World.Services.Set(this);
        World.BeforeUpdate += TakeKeys;
        _hooked = true;
    }

    protected override void OnDestroy()
    {
        World.Services.Remove(this);
        if (_hooked) World.BeforeUpdate -= TakeKeys;
        _hooked = false;
        _offer?.Dispose();
        _offer = null;
    }

    /// <summary>Files dropped onto the window: the first backup among them (else the first file) is offered.</summary>
    public static void OnFilesDropped(World world, IReadOnlyList<string> files)
    {
        if (files.Count == 0) return;
        var file = files.FirstOrDefault(f => f.EndsWith(DataBackups.Extension, StringComparison.OrdinalIgnoreCase)) ?? files[0];
        For(world).Offer(file);
    }

    private DataBackups? Backups()
    {
        if (World.Services.Get<IPreferenceBackup>() is not { } backup || World.Services.Get<DataBackupSettings>() is not { } settings)
            return null;
        return new DataBackups(backup, World.Prefs, settings.Folder, World.Services.Get<IPictureCodec>());
    }

    private int Language() => Singleton.instance(World) is { IsInitialised: true } s ? s.iLanguage : World.Prefs.GetInt(SingletonKeys.Language, Languages.English);

    private static string Format(Localized row, int language, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, row[language], args);

    private SoundsController? Sounds() =>
        World.Scenes.ActiveScene.Roots.FirstOrDefault(r => r.Name == "Sounds")?.GetComponent<SoundsController>();

    /// <summary>Shows the data window (from the settings window's Data button).</summary>
    public void Open()
    {
        var language = Language();
        UiKit.Show(Txt_Caption, DataTexts.Caption, language);
        UiKit.Show(Txt_BackUp, DataTexts.BackUp, language);
        UiKit.Show(Txt_Restore, DataTexts.Restore, language);
        ShowHint(language);
        Txt_Version.FontName = Localizer.FontFor(language);
        Txt_Version.Content = Format(DataTexts.Version, language, DataBackups.AppVersion);
        Txt_Hint.GameObject.SetActive(true);
        GO_List.SetActive(false);
        SB_List.GameObject.SetActive(false);
        Listed = [];
        World.EventSystem.SetFocus(null);
        GameObject.SetAsLastSibling();
        GO_Panel.SetActive(true);
        GO_Window.SetActive(true);
    }

    /// <summary>What the window is for, naming the folder the copies really go to.</summary>
    private void ShowHint(int language)
    {
        var folder = World.Services.Get<DataBackupSettings>()?.Folder ?? "—";
        Txt_Hint.FontName = Localizer.FontFor(language);
        Txt_Hint.Content = Format(DataTexts.Hint, language, folder);
    }

    public void OnClickClose()
    {
        var animator = GO_Window.GetComponent<WindowAnimator>();
        if (animator is { IsClosing: true }) return;
        Sounds()?.PlayClick();
        void Closed()
        {
            GO_Window.SetActive(false);
            if (!GO_Confirm.ActiveSelf) GO_Panel.SetActive(false);
        }
        if (animator is null || !animator.Close(Closed)) Closed();
    }

    public void OnClickBackUp()
    {
        Sounds()?.PlayClick();
        if (Backups() is not { } backups)
        {
            Notices.Show(World, DataTexts.BackupFailed);
            return;
        }
        try
        {
            var path = backups.BackUp();
            var name = Path.GetFileName(path);
            Notices.Show(World, language => Format(DataTexts.BackedUp, language, name), backups.Folder);
            if (GO_List.ActiveSelf) ShowList(backups);
        }
        // A folder that cannot be made or written (a file in its place, no permission) is told, never thrown.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Notices.Show(World, DataTexts.BackupFailed, backups.Folder + "\n" + e.Message);
        }
    }

    /// <summary>Restore: the backups of the folder, newest first; a press on one offers it.</summary>
    public void OnClickRestore()
    {
        Sounds()?.PlayClick();
        if (Backups() is { } backups) ShowList(backups);
    }

    private void ShowList(DataBackups backups)
    {
        var language = Language();
        Listed = backups.List();
        if (_content is not null) World.Destroy(_content);
        _content = null;
        if (Listed.Count == 0)
        {
            GO_List.SetActive(false);
            SB_List.GameObject.SetActive(false);
            Txt_Hint.GameObject.SetActive(true);
            UiKit.Show(Txt_Hint, DataTexts.NoBackups, language);
            return;
        }
        Txt_Hint.GameObject.SetActive(false);
        GO_List.SetActive(true);
        var n = Listed.Count;
        var height = n * DataLayout.RowHeight;
        _content = UiKit.Node(World, "Content", GO_List, 0, DataLayout.ListHeight / 2 - height / 2, DataLayout.ListWidth, height);
        for (var i = 0; i < n; i++)
        {
            var item = Listed[i];
            var date = item.Manifest.CreatedUtc == DateTime.MinValue
                ? "—"
                : item.Manifest.CreatedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            var row = DataLayout.Row(World, _content, i, n, date, DataTexts.Counts(language, item.Manifest.Avatars, item.Manifest.Pages),
                item.FileName, () => { Sounds()?.PlayClick(); Offer(item.Path); });
            foreach (var text in row.GetComponentsInChildren<Text>()) text.FontName = Localizer.FontFor(language);
        }
        SR_List.Content = _content;
        SB_List.GameObject.SetActive(height > DataLayout.ListHeight);
        SB_List.Size = DataLayout.ListHeight / height;
        SR_List.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// Checks <paramref name="path"/> and shows what it holds with the choice of replace, add or cancel; a file that
    /// cannot be used gets its message and changes nothing. One offer at a time.
    /// </summary>
    public void Offer(string path)
    {
        if (_offer is not null) return;
        var language = Language();
        if (Backups() is not { } backups)
        {
            Notices.Show(World, DataTexts.Unreadable, Path.GetFileName(path));
            return;
        }
        try
        {
            _offer = backups.Inspect(path);
        }
        catch (BackupRefusedException e)
        {
            Notices.Show(World, DataTexts.Refusal(e.Reason), Path.GetFileName(path) + ": " + e.Message);
            return;
        }
        var c = _offer.Contents;
        var date = c.Manifest.CreatedUtc == DateTime.MinValue ? "—" : c.Manifest.CreatedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        var font = Localizer.FontFor(language);
        UiKit.Show(Txt_ConfirmCaption, DataTexts.Restore, language);
        Txt_Holds.FontName = font;
        Txt_Holds.Content = DataTexts.WithCounts(DataTexts.Holds, language, c.Avatars.Count, c.Pages.Count, date);
        Txt_Skipped.FontName = font;
        // Either choice goes back through loading to the main menu, so an open editor closes.
        var scene = World.Scenes.ActiveScene.Name;
        var editorOpen = scene is SceneNames.Scene or SceneNames.Avatar;
        Txt_Skipped.Content = string.Join("\n", new[]
        {
            c.Skipped > 0 ? DataTexts.WillSkip.Format(language, c.Skipped) : "",
            editorOpen ? DataTexts.EditorCloses[language] : "",
        }.Where(line => line.Length > 0));
        UiKit.Show(Txt_Choice, DataTexts.Choice, language);
        UiKit.Show(Txt_Replace, DataTexts.ReplaceAll, language);
        UiKit.Show(Txt_Add, DataTexts.Add, language);
        UiKit.Show(Txt_Cancel, DataTexts.Cancel, language);
        World.EventSystem.SetFocus(null);
        GameObject.SetAsLastSibling();
        GO_Panel.SetActive(!GO_Window.ActiveSelf);
        // Over the data window, one ribbon: the dimmed window's own would stand out above the confirmation's.
        WindowRibbon()?.SetActive(false);
        GO_ConfirmPanel.SetActive(true);
        GO_Confirm.SetActive(true);
    }

    private GameObject? WindowRibbon() => GO_Window.Find("Header");

    public void OnClickReplace() => Apply(RestoreMode.Replace);

    public void OnClickAdd() => Apply(RestoreMode.Add);

    public void OnClickCancel()
    {
        if (_offer is null) return;
        Sounds()?.PlayClick();
        _offer.Dispose();
        _offer = null;
        var animator = GO_Confirm.GetComponent<WindowAnimator>();
        void Closed()
        {
            GO_Confirm.SetActive(false);
            GO_ConfirmPanel.SetActive(false);
            WindowRibbon()?.SetActive(true);
            if (!GO_Window.ActiveSelf) GO_Panel.SetActive(false);
        }
        if (animator is null || !animator.Close(Closed)) Closed();
    }

    private void Apply(RestoreMode mode)
    {
        if (_offer is not { } offer || Backups() is not { } backups) return;
        if (GO_Confirm.GetComponent<WindowAnimator>() is { IsClosing: true }) return;
        Sounds()?.PlayClick();
        RestoreResult result;
        try
        {
            // What the screens hold but did not write yet goes in first (and into the automatic backup).
            Singleton.instance(World)?.FlushPrefs();
            result = backups.Restore(offer, mode);
        }
        catch (IOException e)
        {
            Notices.Show(World, DataTexts.RestoreFailed, e.Message);
            OnClickCancel();
            return;
        }
        finally
        {
            if (_offer is not null)
            {
                _offer.Dispose();
                _offer = null;
            }
        }
        LastRestore = result;
        WindowRibbon()?.SetActive(true);
        GO_Confirm.SetActive(false);
        GO_ConfirmPanel.SetActive(false);
        GO_Window.SetActive(false);
        GO_Panel.SetActive(false);
        if (_content is not null) World.Destroy(_content);
        _content = null;

        // As after a restart: the global state reads its preferences again, and every screen is made afresh from the
        // main menu on, reading the stores anew.
        World.Time.TimeScale = 1f;
        if (Singleton.instance(World) is { } state)
        {
            state.ReadPrefsAfresh();
            state.SetLoadState(0);
        }
        World.Scenes.LoadScene(SceneNames.Loading);
        Notices.Show(World, language => Describe(result, language), result.AutomaticBackup is { } auto ? Path.GetFileName(auto) : null);
    }

    private static string Describe(RestoreResult r, int language)
    {
        var text = r.Mode == RestoreMode.Replace
            ? DataTexts.WithCounts(DataTexts.Replaced, language, r.Avatars, r.Pages)
            : DataTexts.WithCounts(DataTexts.Added, language, r.Avatars, r.Pages);
        if (r.AutomaticBackup is not null) text += "\n" + DataTexts.EarlierKept[language];
        if (r.AvatarsNotFitting + r.PagesNotFitting > 0) text += "\n" + DataTexts.WithCounts(DataTexts.DidNotFit, language, r.AvatarsNotFitting, r.PagesNotFitting);
        if (r.Skipped > 0) text += "\n" + DataTexts.Skipped.Format(language, r.Skipped);
        return text;
    }

    /// <summary>While the window or the confirmation shows (and no message is over it), Escape closes the top one and no key reaches the screen below.</summary>
    private void TakeKeys()
    {
        if (!Busy || GameObject.IsDestroyed || Notices.IsShowing(World)) return;
        var input = World.Input;
        var escape = input.GetKeyDown(Key.Escape);
        foreach (var key in input.KeysPressed) input.ConsumeKey(key);
        if (!escape) return;
        if (GO_Confirm.ActiveSelf) OnClickCancel();
        else OnClickClose();
    }
}
