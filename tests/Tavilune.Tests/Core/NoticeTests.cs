/*
 * Runs the whole app on the headless host and follows a message from the moment it is raised until
 * its window has closed. Two tests raise messages directly through Notices; the other two damage a
 * real database file in a temporary folder and expect the app to raise the message itself. Opening
 * and closing are animated, so each step runs the host slightly longer than the animation before
 * it looks at the window or taps it. Preferences live in memory except in the last test, which
 * runs the app on the damaged store.
 */
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Store;
using Xunit;

namespace Tavilune.Tests.Core;

/// <summary>The message window every screen shares, driven as a player meets it.</summary>
public sealed class NoticeTests
{
    /// <summary>
    /// The window hangs under its own root, Notices, and not under the screen's UI root, so the
    /// same path finds it before and after a change of screen.
    /// </summary>
    private const string Window = "Notices/Canvas_UI/Window_Notice";

    /// <summary>
    /// Only the English text is compared, as the tests that show this message run on an en-US
    /// system with no stored language.
    /// </summary>
    private static readonly Localized Message = new(
        "Something went wrong.", "ja", "ko", "zh-Hans", "zh-Hant", "Quelque chose s’est mal passé.", "de", "es", "pt", "ru", "th", "vi");

    [Fact]
    public void OnTheMainMenuItCoversTheScreenTakesEscapeAndGivesTheMenuBackWhenClosed()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        Notices.Show(app.World, Message, "/home/me/Pictures");
        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.05f);

        Assert.True(app.Object(Window).ActiveInHierarchy);
        Assert.Equal("Something went wrong.", app.Find<Tavilune.Engine.UI.Text>(Window + "/Txt_Message").Content);
        Assert.Equal("/home/me/Pictures", app.Find<Tavilune.Engine.UI.Text>(Window + "/Txt_Detail").Content);
        Assert.Equal("OK", app.Find<Tavilune.Engine.UI.Text>(Window + "/Button_Okay/Txt_Okay").Content);
        // The avatar editor's ribbon is worn in the avatar editor only.
        Assert.False(app.Object(Window + "/Header").ActiveSelf);
        // The menu's Play button is under the backdrop, and Escape (the menu's "leave") closes only the message.
        Assert.Throws<InvalidOperationException>(() => app.Host.Tap("UI/Canvas_UI/Button_Play"));
        app.Host.Escape();
        app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
        Assert.False(app.Platform.QuitRequested);
        Assert.False(app.Object(Window).ActiveSelf);
        // The backdrop is an object beside the window and has to go too, or it would still cover
        // the menu.
        Assert.False(app.Object("Notices/Canvas_UI/Panel_Notice").ActiveSelf);
        Assert.False(Notices.IsShowing(app.World));

        // This call is itself a check: it throws when Play cannot be tapped or the scene editor
        // does not open.
        app.PlayIntoSceneEditor();
    }

    [Fact]
    public void MessagesWaitTheirTurnAndSurviveAChangeOfScreen()
    {
        using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main });
        var notices = Notices.For(app.World);
        Notices.Show(app.World, Message);
        // This message is made from the language number; English is 0, so it reads "second 0" when
        // its turn comes.
        Notices.Show(app.World, lang => "second " + lang);
        Assert.Equal("Something went wrong.", notices.CurrentMessage);
        // Shown without a detail, the message has a null detail and the detail's text object is
        // switched off.
        Assert.Null(notices.CurrentDetail);
        Assert.False(app.Object(Window + "/Txt_Detail").ActiveSelf);

        app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.05f);
        app.Host.Tap(Window + "/Button_Okay");
        app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
        Assert.Equal("second 0", notices.CurrentMessage);
        Assert.True(app.Object(Window).ActiveSelf);

        // A screen change under the message leaves it where it is, over the new screen.
        app.World.Scenes.LoadScene(SceneNames.Loading);
        // State 1 makes the loading screen go on to the scene editor; it is set before another
        // frame runs.
        app.S.SetLoadState(1);
        app.WaitFor(SceneNames.Scene);
        Assert.True(app.Object(Window).ActiveInHierarchy);
        // Enter closes the message just as the button does.
        app.Host.PressKey(Tavilune.Engine.Input.Key.Enter);
        app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
        Assert.False(Notices.IsShowing(app.World));
    }

    [Fact]
    public void ADamagedDatabaseMovedAsideIsToldAtStartInThePlayersLanguageNamingTheKeptFile()
    {
        var folder = Directory.CreateTempSubdirectory("tavilune-notice-").FullName;
        try
        {
            // Plain words are no SQLite database, so Open moves the file aside and gives its new
            // path in MovedAsideTo.
            File.WriteAllText(Path.Combine(folder, SqlitePreferenceStore.FileName), "not a database at all, just words");
            string kept;
            // The store is closed again before the app starts. The app runs on preferences in
            // memory and learns of the damage only through the path in its options.
            using (var store = SqlitePreferenceStore.Open(folder))
                kept = store.MovedAsideTo ?? throw new InvalidOperationException("the file was not moved aside");
            Assert.True(File.Exists(kept));

            // A first start (intro) on a French desktop: the notice follows the language the app is about to use.
            using var app = new CoreHarness(new AppOptions { DamagedDataKeptAs = kept }, systemLanguage: "fr-FR");
            app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.05f);
            var notices = Notices.For(app.World);
            Assert.Equal(DesktopTexts.DataMovedAside[Languages.French], notices.CurrentMessage);
            Assert.Equal(kept, notices.CurrentDetail);
            Assert.True(app.Object(Window).ActiveInHierarchy);
            // The intro goes on to the main menu underneath; the message stays until the player closes it.
            app.WaitFor(SceneNames.Main);
            Assert.True(app.Object(Window).ActiveInHierarchy);
            app.Host.Tap(Window + "/Button_Okay");
            app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.05f);
            Assert.False(Notices.IsShowing(app.World));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
    [Fact]
    public void ADataFileFoundDamagedWhileTheAppRunsIsToldOnceAndNothingMoreIsWrittenIntoIt()
    {
        var folder = Directory.CreateTempSubdirectory("tavilune-notice-").FullName;
        try
        {
            var path = Path.Combine(folder, SqlitePreferenceStore.FileName);
            using (var seed = SqlitePreferenceStore.Open(folder, "SceneImage"))
            {
                // The value is far longer than a 4096-byte page, so SQLite spreads it over a chain
                // of overflow pages, which the search below relies on.
                seed.SetString("SceneImage0", new string('J', 100_000));
                seed.Flush();
            }
            using var store = SqlitePreferenceStore.Open(folder, "SceneImage");
            using var app = new CoreHarness(new AppOptions { StartScene = SceneNames.Main }, store: store);
            // Opening the file and starting the app report nothing: the damage is made later,
            // under a store that is already open.
            app.Host.RunSeconds(0.1f);
            Assert.False(Notices.IsShowing(app.World));

            // The thumbnail's first overflow page now points nowhere, as a failing disk would leave it.
            var bytes = File.ReadAllBytes(path);
            // An overflow page starts with four bytes giving the number of the next page, and the
            // content follows. A page whose other 4092 bytes are all J is therefore a full page of
            // the value. The search starts at offset 4096, as the file's first page holds the
            // database header.
            var at = Enumerable.Range(1, bytes.Length / 4096 - 1).Select(p => p * 4096)
                .First(p => !bytes.AsSpan(p + 4, 4092).ContainsAnyExcept((byte)'J'));
            // The store still has the file open, so this handle must share both reading and
            // writing.
            using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = at;
                // The bytes are a big-endian page number, 2,147,483,647, far past the end of this
                // small file. Only the link is changed; the letters after it stay.
                file.Write([0x7F, 0xFF, 0xFF, 0xFF]);
            }
            var damaged = File.ReadAllBytes(path);
            // Reading the value follows the broken link. The caller gets the fallback it passed
            // instead of an exception, and the store keeps a description in Damage, which the
            // notice shows as its detail.
            Assert.Equal("", store.GetString("SceneImage0", ""));
            app.Host.RunSeconds(WindowAnimator.OpenDuration + 0.05f);

            var notices = Notices.For(app.World);
            Assert.Equal(DesktopTexts.DataDamaged[Languages.English], notices.CurrentMessage);
            Assert.Equal(store.Damage, notices.CurrentDetail);
            app.Host.Tap(Window + "/Button_Okay");
            // The wait is longer than elsewhere, so that a repeated notice would have time to
            // appear.
            app.Host.RunSeconds(WindowAnimator.CloseDuration + 0.5f);
            Assert.False(Notices.IsShowing(app.World));
            // Told once; and a change of language, which flushes, writes nothing into the damaged file.
            app.World.Prefs.SetInt("Language", 3);
            // SetInt accepts the value without complaint; it is Flush that refuses, with an
            // IOException. The bytes are then compared with the copy taken just after the damage
            // was made.
            Assert.Throws<IOException>(() => app.World.Prefs.Flush());
            Assert.Equal(damaged, File.ReadAllBytes(path));
        }
        finally
        {
            // The store and the app are declared inside the try block, so both are disposed before
            // the folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
