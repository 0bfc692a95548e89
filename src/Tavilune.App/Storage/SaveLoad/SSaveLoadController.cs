using Tavilune.App.Core;
using Tavilune.App.Core.Localization;
using Tavilune.App.Storage.Dialogs;
using Tavilune.App.Storage.Records;
using Tavilune.Engine;
using Tavilune.Engine.Drawing;
using Tavilune.Engine.Platform;
using Tavilune.Engine.Resources;
using Tavilune.Engine.UI;

namespace Tavilune.App.Storage.SaveLoad;

/// <summary>
/// The save/load window's controller: owns the scene store for the life of the scene editor's screen, the page shown
/// (three slot views of 999 pages), and every slot operation: save with its thumbnail, load through the scene editor's
/// <see cref="ISceneRecordTarget.RestorePage"/>, delete, titles. The widgets are set by <see cref="SaveLoadLayout"/>.
/// </summary>
public sealed class SSaveLoadController : Component, ISaveLoadWindow, ISaveSlotActions
{
    public const int ThumbnailQuality = 75;

    /// <summary>Rows of the thumbnail, from the bottom, that its view leaves out.</summary>
    public const int ThumbnailHiddenRows = 30;

    public Singleton S_Singleton = null!;
    public SoundsController SC_Sounds = null!;
    public ISaveLoadScene SC_Controller = null!;
    public SInfoController SIC_Controller = null!;
    public GameObject GO_SaveLoad = null!;
    public SaveLoadWindow SLW_Window = null!;
    public InputField IF_Page = null!;
    public InputField[] IF_Title = [];
    public Text[] Txt_Data = [];
    public GameObject[] GO_ScreenShot = [];

    /// <summary>What the thumbnail camera renders: the stage (background and placed objects), without the editor's UI.</summary>
    public GameObject? C_Camera;

    public int iSavePageMax = SlotPages.PageMax;
    public int iSlotMax = SlotPages.SlotMax;
    public int iSaveDataMax;
    public SceneStore sSaveScene = null!;
    public SSaveData SSD_Data = null!;
    public int iCurrentSceneData;
    public int iCurrentPage;
    public int iSlot1, iSlot2, iSlot3;
    public float fScreenWidth, fScreenHeight;
    public int iCapturedWidth = 320, iCapturedHeight = 360;

    /// <summary>Captions written in the current language each time the window opens.</summary>
    public readonly List<(Text label, Localized caption)> Captions = new();

    /// <summary>Captions that must stay on one line within a width: their font shrinks for long words ("Sauvegarder").</summary>
    public readonly Dictionary<Text, (float width, int maxSize)> FitWidths = new();

    private readonly Texture?[] _thumbTextures = new Texture?[SlotPages.SlotMax];
    private readonly Sprite?[] _thumbSprites = new Sprite?[SlotPages.SlotMax];

    protected override void Awake()
    {
        S_Singleton ??= Singleton.instance(World)!;
        iSaveDataMax = iSavePageMax * iSlotMax;
        fScreenWidth = World.Platform.ScreenWidth;
        fScreenHeight = World.Platform.ScreenHeight;
        sSaveScene = new SceneStore(World.Prefs, iSaveDataMax);
        sSaveScene.ReadAtStartUp(S_Singleton.bEyeColorBugFix, () => S_Singleton.SetEyeColorBugFix(true));
        SSD_Data = new SSaveData();
        SSD_Data.InitAvatars(SC_Controller.MaxAvatarCount);
        SSD_Data.InitItems(SC_Controller.MaxItemCount);
    }

    /// <summary>
    /// The largest font size up to <paramref name="maxSize"/> at which <paramref name="text"/> stays within
    /// <paramref name="width"/> on one line, from typical advances of the app's faces in bold (CJK, kana and Hangul
    /// a full em, other scripts a little over half); never below 12.
    /// </summary>
    public static int FitFontSize(string text, float width, int maxSize)
    {
        float ems = 0;
        foreach (char c in text) ems += c >= '\u2E80' ? 1f : c == ' ' ? 0.3f : 0.6f;
        if (ems <= 0) return maxSize;
        return Math.Clamp((int)(width / ems), 12, maxSize);
    }

    /// <summary>Slot number shown in view <paramref name="k"/> (0..2).</summary>
    public int SlotOf(int k) => k switch { 0 => iSlot1, 1 => iSlot2, _ => iSlot3 };

    private bool Busy => SLW_Window.IsClosing;

    /// <summary>Whether <paramref name="k"/> is one of the window's slot views (0..2).</summary>
    private static bool IsView(int k) => k >= 0 && k < SlotPages.SlotMax;

    // ---- opening and paging ----

    public void InitSaveLoad()
    {
        GO_SaveLoad.SetActive(true);
        int lang = S_Singleton.iLanguage;
        foreach (var (label, caption) in Captions)
        {
            UiKit.Show(label, caption, lang);
            if (FitWidths.TryGetValue(label, out var fit)) label.FontSize = FitFontSize(label.Content, fit.width, fit.maxSize);
        }
        // A stored value outside the slots must not open the window on a page that does not exist.
        int n = Math.Clamp(S_Singleton.iCurrentSceneData, 0, iSaveDataMax - 1);
        iCurrentSceneData = n;
        ShowPage(SlotPages.PageOf(n, iSlotMax));
    }

    public void OnClickNext()
    {
        if (Busy) return;
        SC_Sounds.PlayClick();
        int next = SlotPages.NextPage(iCurrentPage, iSavePageMax);
        if (next >= 0) ShowPage(next);
    }

    public void OnClickBefore()
    {
        if (Busy) return;
        SC_Sounds.PlayClick();
        int before = SlotPages.PreviousPage(iCurrentPage);
        if (before >= 0) ShowPage(before);
    }

    /// <summary>End of editing of the page field: the same rule as the avatar page's (<see cref="SlotPages.ReadPage"/>).</summary>
    public void CallbackSearchPage()
    {
        var entry = SlotPages.ReadPage(IF_Page.Text, out int page, iSavePageMax);
        if (entry != SlotPages.Entry.Page)
        {
            IF_Page.SetTextWithoutNotify(SaveLoadTexts.PageField(iCurrentPage));
            if (entry == SlotPages.Entry.OutOfRange) SIC_Controller.FailedSearch();
            return;
        }
        ShowPage(page);
    }

    /// <summary>Shows page <paramref name="p"/> (0-based): slot numbers, labels, titles and thumbnails.</summary>
    public void ShowPage(int p)
    {
        p = Math.Clamp(p, 0, iSavePageMax - 1);
        iSlot1 = SlotPages.SlotIndex(p, 0, iSlotMax);
        iSlot2 = iSlot1 + 1;
        iSlot3 = iSlot1 + 2;
        iCurrentPage = p;
        IF_Page.SetTextWithoutNotify(SaveLoadTexts.PageField(p));
        for (int k = 0; k < SlotPages.SlotMax; k++)
        {
            Txt_Data[k].Content = SaveLoadTexts.SlotLabel(SlotOf(k));
            IF_Title[k].SetTextWithoutNotify(sSaveScene.ReadTitle(SlotOf(k)));
        }
        sSaveScene.PrefetchThumbnails(iSlot1, iSlot2, iSlot3);
        for (int k = 0; k < SlotPages.SlotMax; k++) LoadSlot(k, SlotOf(k));
    }

    public void CallbackEnterTitle(int k)
    {
        if (!IsView(k)) return;
        int n = SlotOf(k);
        // Every end of editing lands here, also a tap in and out; only a changed title costs a flush.
        if (sSaveScene.ReadTitle(n) == IF_Title[k].Text) return;
        try
        {
            sSaveScene.WriteTitle(n, IF_Title[k].Text);
        }
        catch (IOException e)
        {
            // Not stored, so not shown: the field goes back to the stored title and the player is told why.
            IF_Title[k].SetTextWithoutNotify(sSaveScene.ReadTitle(n));
            Failed(FailureTexts.TitleNotSaved, e);
        }
    }

    /// <summary>A write that did not reach the disk: the warning sound, and the message with the reason below it.</summary>
    private void Failed(Localized message, IOException e)
    {
        SC_Sounds.PlayWarning();
        Notices.Show(World, message, e.Message);
    }

    /// <summary>View <paramref name="k"/> as the store holds it: its title and thumbnail.</summary>
    private void ShowStored(int k)
    {
        int n = SlotOf(k);
        IF_Title[k].SetTextWithoutNotify(sSaveScene.ReadTitle(n));
        LoadSlot(k, n);
    }

    // ---- one slot's thumbnail ----

    /// <summary>
    /// Shows slot <paramref name="n"/>'s thumbnail in view <paramref name="k"/>. The stored text is outside input: it is
    /// bounded and checked to be a JPEG of the thumbnail's size before it is decoded; anything else hides the view.
    /// </summary>
    public void LoadSlot(int k, int n)
    {
        var view = GO_ScreenShot[k];
        if (sSaveScene.IsEmpty(n)) { view.SetActive(false); return; }
        var picture = ReadThumbnail(n);
        if (picture is null) { view.SetActive(false); return; }
        var texture = _thumbTextures[k] ??= new Texture("runtime:SceneImage/" + k, iCapturedWidth, iCapturedHeight);
        texture.Rgba = picture.Pixels;
        texture.Version++;
        // Rows from the top of the picture are rows from the top of the texture: the view keeps all but the bottom 30.
        _thumbSprites[k] ??= new Sprite("SceneImage" + k, texture, 0, 0, iCapturedWidth, iCapturedHeight - ThumbnailHiddenRows);
        if (view.GetComponent<Image>() is { } image) image.Sprite = _thumbSprites[k];
        view.SetActive(true);
    }

    private PixelPicture? ReadThumbnail(int n)
    {
        var codec = World.Services.Get<IPictureCodec>();
        if (codec is null) return null;
        byte[]? jpeg = sSaveScene.ReadThumbnail(n);
        if (jpeg is null) return null;
        if (!codec.TryReadJpegSize(jpeg, out int w, out int h) || w != iCapturedWidth || h != iCapturedHeight) return null;
        var picture = codec.DecodeJpeg(jpeg);
        return picture is { Channels: 4 } && picture.Width == iCapturedWidth && picture.Height == iCapturedHeight ? picture : null;
    }

    // ---- save ----

    public void OnClickSave(int k)
    {
        if (Busy || !IsView(k)) return;
        SC_Sounds.PlayClick();
        iCurrentSceneData = SlotOf(k);
        if (!sSaveScene.IsEmpty(iCurrentSceneData)) SIC_Controller.SaveOverwrite(k);
        else SaveData(k);
    }

    public void SaveData(int k)
    {
        if (!IsView(k)) return;
        int n = iCurrentSceneData = SlotOf(k);
        byte[]? thumbnail = MakeThumbnail();
        SceneRecordBuilder.Fill(SSD_Data, SC_Controller);
        try
        {
            if (!sSaveScene.Write(n, SSD_Data, thumbnail ?? []))
            {
                // Too large to be read back (enormous bubble texts): the slot keeps what it had, thumbnail included.
                SC_Sounds.PlayWarning();
                return;
            }
        }
        catch (IOException e)
        {
            // The flush failed: the store and its table are back to what is on disk, and so is the view.
            ShowStored(k);
            Failed(FailureTexts.PageNotSaved, e);
            return;
        }
        SC_Controller.PageStored();
        LoadSlot(k, n);
    }

    /// <summary>Makes the thumbnail of the stage as it stands and stores it for slot <see cref="iCurrentSceneData"/> (not flushed).</summary>
    public void CaptureImage()
    {
        byte[]? jpeg = MakeThumbnail();
        sSaveScene.WriteThumbnail(iCurrentSceneData, jpeg ?? []);
    }

    /// <summary>The JPEG of the stage, centre-cropped and resampled to 320 x 360; null without a capture or codec.</summary>
    public byte[]? MakeThumbnail()
    {
        var capture = World.Services.Get<IScreenCapture>();
        var codec = World.Services.Get<IPictureCodec>();
        if (capture is null || codec is null) return null;
        var image = C_Camera is not null ? capture.RenderObjects(C_Camera, Color.Black) : capture.ReadScreen();
        var shot = new PixelPicture(image.Width, image.Height, 3, image.Rgb);
        fScreenWidth = shot.Width;
        fScreenHeight = shot.Height;
        var thumb = ResampleAndCrop(shot, iCapturedWidth, iCapturedHeight);
        return codec.EncodeJpeg(thumb, ThumbnailQuality);
    }

    /// <summary>
    /// The largest centred region of the target's aspect, bilinearly resampled to <paramref name="tw"/> x
    /// <paramref name="th"/> RGBA. Rows are counted from the bottom and the arithmetic is single precision, so the
    /// region and every sample are those of thumbnails made before.
    /// </summary>
    public static PixelPicture ResampleAndCrop(PixelPicture source, int tw, int th)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tw);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(th);
        int w = source.Width, h = source.Height, ch = source.Channels;
        float a = (float)tw / th;
        float W = w, H = h;
        float s;
        int x0, y0;
        if (W / H > a)
        {
            s = th / H;
            x0 = (int)((W - a * H) / 2f);
            y0 = 0;
        }
        else
        {
            s = tw / W;
            x0 = 0;
            y0 = (int)((H - W / a) / 2f);
        }
        var src = source.Pixels;
        var dst = new byte[tw * th * 4];
        // Columns are the same on every row: their two source columns and fraction once.
        var xls = new int[tw];
        var xhs = new int[tw];
        var fxs = new float[tw];
        for (int x = 0; x < tw; x++)
        {
            float px = Math.Clamp(x0 + x / s, 0f, W - 1f);
            xls[x] = (int)MathF.Floor(px);
            xhs[x] = (int)MathF.Ceiling(px);
            fxs[x] = px - xls[x];
        }
        for (int y = 0; y < th; y++)
        {
            float py = Math.Clamp(y0 + y / s, 0f, H - 1f);
            int yl = (int)MathF.Floor(py), yh = (int)MathF.Ceiling(py);
            float fy = py - yl;
            // Row y from the bottom is row (height - 1 - y) from the top.
            int rowL = (h - 1 - yl) * w, rowH = (h - 1 - yh) * w;
            int o = (th - 1 - y) * tw * 4;
            for (int x = 0; x < tw; x++, o += 4)
            {
                int i00 = (rowL + xls[x]) * ch, i01 = (rowH + xls[x]) * ch, i10 = (rowL + xhs[x]) * ch, i11 = (rowH + xhs[x]) * ch;
                float fx = fxs[x];
                for (int c = 0; c < 3; c++)
                    dst[o + c] = Sample(src[i00 + c], src[i01 + c], src[i10 + c], src[i11 + c], fx, fy);
                dst[o + 3] = ch == 4 ? Sample(src[i00 + 3], src[i01 + 3], src[i10 + 3], src[i11 + 3], fx, fy) : (byte)255;
            }
        }
        return new PixelPicture(tw, th, 4, dst);
    }

    /// <summary>Two lerps down the columns, one across, on values 0..1; rounded back to 8 bits.</summary>
    private static byte Sample(byte c00, byte c01, byte c10, byte c11, float fx, float fy)
    {
        float left = Lerp(c00 / 255f, c01 / 255f, fy);
        float right = Lerp(c10 / 255f, c11 / 255f, fy);
        return ToByte(Lerp(left, right, fx));
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    // ---- delete ----

    public void OnClickDelete(int k)
    {
        if (Busy || !IsView(k)) return;
        SC_Sounds.PlayClick();
        SIC_Controller.DeleteSave(k);
    }

    public void DeleteData(int k)
    {
        if (!IsView(k)) return;
        int n = iCurrentSceneData = SlotOf(k);
        try
        {
            sSaveScene.Clear(n);
        }
        catch (IOException e)
        {
            ShowStored(k);
            Failed(FailureTexts.PageNotDeleted, e);
            return;
        }
        GO_ScreenShot[k].SetActive(false);
        IF_Title[k].SetTextWithoutNotify("");
    }

    // ---- load ----

    public void OnClickLoad(int k)
    {
        if (Busy || !IsView(k)) return;
        int n = iCurrentSceneData = SlotOf(k);
        var r = sSaveScene.Decode(n);
        if (r is null) { SIC_Controller.LoadEmpty(); return; }
        SC_Controller.RestorePage(r);
        SC_Controller.PageStored();
        SLW_Window.OnClickSaveLoadExit();
    }

    /// <summary>Rebuilds one stored item of category 1..4; a code no longer in the catalog becomes its first entry.</summary>
    public void LoadDataMultiItem(int c, string code, int x, int y, string text) => SC_Controller.RestoreItem(c, code, x, y, text);
}
