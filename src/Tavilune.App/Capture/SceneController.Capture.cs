using System.Globalization;
using Tavilune.App.Capture;
using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Scene;

// The capture buttons of full-screen mode: picture, GIF and share (the capture subsystem's part of the screen).
public sealed partial class SceneController
{
    public const float FlashSeconds = 0.05f, PictureSettleSeconds = 1f, ShareWaitSeconds = 0.1f;
    public const int PictureQuality = 75;
    /// <summary>
    /// From this level on a picture goes to the plugin instead of a path: 28 writes a file, 29 does
    /// not. The tests against 28 in ProcessPicture, CallbackProcessMovie and MovieSaved draw the
    /// same border, so they must change together with this value.
    /// </summary>
    public const int SharedPicturesApiLevel = 29;

    /// <summary>The GIF recorder's settings (width and height follow the screen).</summary>
    public const float MovieDuration = 4.0f;
    /// <summary>
    /// With MovieDuration this makes about 40 frames: 4.0 seconds at 10 a second.
    /// </summary>
    public const int MovieFramesPerSecond = 10, MovieRepeat = 1, MovieQuality = 15;

    public PermissionCheck PC_Android = null!;
    public GameObject GO_Flash = null!;
    public GameObject GO_RecordingBackground = null!, GO_Recording = null!;
    public Text Txt_Recording = null!, Txt_Progress = null!;

    /// <summary>The overlay's bar under the percentage: it fills with the frames captured while recording (rose, with
    /// the red recording dot), then again with the encoding (teal), in step with the percentage.</summary>
    public Slider? Sli_Movie;
    public Image? Img_MovieFill;
    public GameObject? GO_RecordingDot;
    public Sprite? Spr_MovieRecording, Spr_MovieEncoding;
    public ShareSheetController? SS_Sheet;

    /// <summary>The sharing facility: the desktop's stand-in for the share sheet unless a host gives another.</summary>
    public IShareFacility? SF_Share;
    public string sMovieFileName = "", sFolderName = "";

    /// <summary>Where the last picture was written by the app ("" when the gallery took it).</summary>
    public string sFilePath = "";

    /// <summary>
    /// Stays null when no recorder is registered; a GIF request then ends in MovieFailed.
    /// </summary>
    private IGifRecorder? _recorder;

    /// <summary>The capture part of creating the screen: the recorder's settings, and the device's API level.</summary>
    internal void CreateCapture()
    {
        _recorder = World.Services.Get<IGifRecorder>();
        _recorder?.Setup(new GifRecorderSettings(Math.Max(1, World.Platform.ScreenWidth), Math.Max(1, World.Platform.ScreenHeight),
            MovieDuration, MovieFramesPerSecond, MovieRepeat, MovieQuality));
        if (PC_Android is not null && S_Singleton.iMarket != 2) PC_Android.CheckAndroidSDK();
        if (SS_Sheet is not null) SS_Sheet.Closed += OnShareSheetClosed;
    }

    /// <summary>The share is over when its sheet closes: full-screen mode gets its capture buttons back.</summary>
    private void OnShareSheetClosed()
    {
        if (bFullScreen && !bPicture && !bMovie) ShowCaptureButtons(true);
    }

    /// <summary>A window of the capture part (the desktop's share sheet) takes the back key for itself.</summary>
    internal bool CaptureWindowOpen() => SS_Sheet is { bOpen: true };

    private void ShowCaptureButtons(bool show)
    {
        GO_ButtonPicture.SetActive(show);
        GO_ButtonShare.SetActive(show);
        GO_ButtonMovie.SetActive(show);
    }

    private TimeProvider Clock => World.Services.Get<TimeProvider>() ?? TimeProvider.System;

    /// <summary>
    /// Market 2 only; 0 and 1 both take the permission and API level path.
    /// </summary>
    private bool AppleBuild => S_Singleton.iMarket == 2;

    private string SharedStorageRoot => World.Platform.PicturesFolder;

    /// <summary>
    /// NumberStyles.None admits digits alone: "33" stores 33, while " 33", "-1" or a number too
    /// large for an int leaves iAndroidSDK as it was.
    /// </summary>
    public void CallbackAndroidSDK(string sVersion)
    {
        // The plugin always sends digits; anything else leaves the level unknown.
        if (int.TryParse(sVersion, NumberStyles.None, CultureInfo.InvariantCulture, out var level)) iAndroidSDK = level;
    }

    // ---- picture ----

    public void OnClickPicture()
    {
        if (bPicture || bMovie) return;
        if (!AppleBuild) PC_Android.CheckPermission(0);
        else ProcessPicture();
    }

    public void ProcessPicture()
    {
        if (bPicture || bMovie || !bFullScreen) return;
        bPicture = true;
        SC_Sounds.PlayCamera();
        GO_Flash.SetActive(true);
        ShowCaptureButtons(false);
        // The folder is made with the picture, inside the capture's one failure path.
        string sPath;
        if (AppleBuild) sPath = World.Platform.DataFolder;
        else if (iAndroidSDK <= 28) sPath = SharedStorageRoot + "/" + CaptureFiles.PicturesFolder;
        else sPath = "";
        StartCoroutine(TakePicture(sPath));
    }

    public IEnumerator<object?> TakePicture(string sPath)
    {
        if (GO_Flash.GetComponent<Image>() is { } flash) flash.Color = Color.White;
        yield return new WaitForSeconds(FlashSeconds);
        GO_Flash.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        var name = CaptureFiles.Stamp(Clock.GetLocalNow());
        sFilePath = "";
        bool saved = false;
        string? failure = null;
        var capture = World.Services.Get<IScreenCapture>();
        var codec = World.Services.Get<IPictureCodec>();
        if (capture is not null && codec is not null)
        {
            try
            {
                var image = capture.ReadScreen();
                var bytes = codec.EncodeJpeg(new PixelPicture(image.Width, image.Height, 3, image.Rgb), PictureQuality);
                if (AppleBuild || iAndroidSDK < SharedPicturesApiLevel)
                {
                    World.Platform.Files.CreateDirectory(sPath);
                    // Two pictures in one second get "-2", "-3": the first is never replaced.
                    sFilePath = CaptureFiles.UniquePath(World.Platform.Files, sPath, name, ".jpg");
                    World.Platform.Files.WriteAllBytes(sFilePath, bytes);
                    if (AppleBuild) new FolderMediaSaver(World.Platform).SaveImage(bytes, SceneInfoTexts.AlbumLocation, name, ".jpg");
                }
                else PC_Android.SaveImageAndroid(name + ".jpg", bytes);
                saved = true;
            }
            catch (Exception e) when (CaptureFiles.IsFileFailure(e) || e is InvalidOperationException)
            {
                sFilePath = "";
                failure = e.Message;
            }
        }
        yield return new WaitForSeconds(PictureSettleSeconds);
        if (saved && !AppleBuild && iAndroidSDK < SharedPicturesApiLevel) PC_Android.ScanFile(sFilePath);
        FinishPicture(saved);
        if (failure is not null) Notices.Show(World, FailureTexts.PictureNotSaved, CaptureFiles.Where(sPath, failure));
    }

    /// <summary>The end of a capture; the "saved" message only follows a picture that was stored.</summary>
    public void FinishPicture(bool saved = true)
    {
        bPicture = false;
        GO_Flash.SetActive(false);
        ShowCaptureButtons(true);
        if (saved) SIC_Controller?.CompletePicture();
    }

    // ---- GIF ----

    public void OnClickMovie()
    {
        if (bPicture || bMovie) return;
        if (!AppleBuild) PC_Android.CheckPermission(1);
        else ProcessMovie();
    }

    public void ProcessMovie()
    {
        if (bPicture || bMovie || !bFullScreen) return;
        SC_Sounds.PlayClick();
        bMovie = true;
        ShowCaptureButtons(false);
        GO_RecordingBackground.SetActive(true);
        GO_Recording.SetActive(true);
        Txt_Recording.Content = RecordingTexts.Wait[S_Singleton.iLanguage];
        Txt_Progress.Content = RecordingTexts.ProgressStart;
        ShowMoviePhase(recording: true);
        if (_recorder is null) { MovieFailed(); return; }
        _recorder.Record(GO_StageScene.Parent ?? GO_StageScene, Color.Black, p => Sli_Movie?.SetValueWithoutNotify(p), CallbackProcessMovie);
    }

    /// <summary>The bar starts empty for each phase: the recording (rose, dot shown), then the encoding (teal).</summary>
    private void ShowMoviePhase(bool recording)
    {
        GO_RecordingDot?.SetActive(recording);
        if (Img_MovieFill is not null) Img_MovieFill.Sprite = recording ? Spr_MovieRecording : Spr_MovieEncoding;
        Sli_Movie?.SetValueWithoutNotify(0f);
    }

    private void MovieProgress(float p)
    {
        Txt_Progress.Content = RecordingTexts.Progress(p);
        Sli_Movie?.SetValueWithoutNotify(p);
    }

    public void CallbackProcessMovie()
    {
        if (_recorder is null) { MovieFailed(); return; }
        sMovieFileName = CaptureFiles.Stamp(Clock.GetLocalNow());
        sFolderName = "";
        if (AppleBuild) sFolderName = SceneInfoTexts.AlbumLocation;
        else if (iAndroidSDK <= 28)
        {
            sFolderName = SharedStorageRoot + "/" + CaptureFiles.MoviesFolder;
            try
            {
                if (!World.Platform.Files.DirectoryExists(sFolderName)) World.Platform.Files.CreateDirectory(sFolderName);
            }
            catch (Exception e) when (CaptureFiles.IsFileFailure(e))
            {
                MovieNotStored(e.Message);
                return;
            }
        }
        ShowMoviePhase(recording: false);
        _recorder.Save("", null, MovieProgress, MovieSaved, _ => MovieFailed());
    }

    private void MovieSaved(string path)
    {
        _recorder?.Clear();
        try
        {
            var bytes = World.Platform.Files.ReadAllBytes(path);
            if (!AppleBuild && iAndroidSDK > 28) PC_Android.SaveImageAndroid(sMovieFileName + ".gif", bytes);
            else
            {
                var saver = World.Services.Get<IMediaSaver>() ?? new FolderMediaSaver(World.Platform);
                saver.SaveImage(bytes, sFolderName, sMovieFileName, ".gif");
            }
        }
        catch (Exception e) when (CaptureFiles.IsFileFailure(e) || e is InvalidOperationException)
        {
            MovieNotStored(e.Message);
            return;
        }
        EndMovie();
        SIC_Controller?.CompleteMovie();
    }

    /// <summary>A recording that could not be made or stored says so instead of claiming it was saved.</summary>
    private void MovieFailed()
    {
        _recorder?.Clear();
        EndMovie();
        SIC_Controller?.MovieFail();
    }

    /// <summary>The GIF was made but its folder could not take it: the overlay goes, the buttons come back, the player is told where.</summary>
    private void MovieNotStored(string reason)
    {
        _recorder?.Clear();
        EndMovie();
        Notices.Show(World, FailureTexts.MovieNotSaved, CaptureFiles.Where(sFolderName, reason));
    }

    /// <summary>
    /// Success and failure both pass through here; without it bMovie would stay set and block every
    /// later capture.
    /// </summary>
    private void EndMovie()
    {
        bMovie = false;
        ShowCaptureButtons(true);
        GO_RecordingBackground.SetActive(false);
        GO_Recording.SetActive(false);
    }

    // ---- share ----

    public void OnClickShare()
    {
        if (bPicture || bMovie) return;
        if (AppleBuild) ProcessShare();
        else PC_Android.CheckPermission(2);
    }

    public void ProcessShare()
    {
        if (bPicture || bMovie || !bFullScreen) return;
        ShowCaptureButtons(false);
        StartCoroutine(ShareRoutine());
    }

    /// <summary>
    /// A registered service wins over SF_Share. It is looked up on each use, and unsubscribing
    /// relies on getting the same instance that was subscribed to.
    /// </summary>
    private IShareFacility? ShareFacility => World.Services.Get<IShareFacility>() ?? SF_Share;

    private IEnumerator<object?> ShareRoutine()
    {
        // Gives the hidden buttons time to leave the screen before the screenshot.
        yield return new WaitForSeconds(ShareWaitSeconds);
        if (ShareFacility is { } facility)
        {
            // Subscribed before the request, because a facility may raise the event inside
            // TakeScreenshot.
            facility.ScreenshotTaken += OnScreenshotTakenDelegate;
            facility.TakeScreenshot();
        }
        GO_ButtonFullScreenCancel.SetActive(true);
    }

    public void OnScreenshotTakenDelegate(RgbImage picture)
    {
        var text = ShareText.Build(S_Singleton.iMarket, S_Singleton.iLanguage);
        if (ShareFacility is not { } facility) return;
        facility.ScreenshotTaken -= OnScreenshotTakenDelegate;
        // A share that could not go out gives the capture buttons back (the facility has said why).
        if (!facility.ShareScreenshot(text) && bFullScreen) ShowCaptureButtons(true);
    }
}
