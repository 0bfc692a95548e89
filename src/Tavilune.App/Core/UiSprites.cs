namespace Tavilune.App.Core;

/// <summary>Indices into the UI sheet "UI/UI" of the sprites the core screens draw.</summary>
public static class UiSprites
{
    public const string Sheet = "UI/UI";

    public const int ButtonClose = 57;
    public const int LoadingABack = 111;
    public const int LoadingAFill = 112;
    public const int IconMusic = 110;
    public const int IconSound = 113;
    public const int SliderTrack = 114;
    public const int SliderFill = 115;
    public const int SliderHandle = 116;
    public const int DropdownBox = 117;
    public const int DropdownArrow = 118;
    public const int WindowFrame = 94;
    public const int WindowHeader = 95;
    public const int PanelDim = 96;
    public const int PanelLight = 97;
    public const int ButtonPink = 98;
    public const int ButtonBlue = 99;
    public const int ButtonGreen = 100;
    public const int ButtonYellow = 101;
    public const int ButtonGrey = 102;
    public const int MenuEntry = 103;
    public const int IconSetting = 106;
    public const int IconMoreGames = 108;
    public const int IconExit = 109;
    public const int ButtonPlay = 122;
    public const int ButtonExit = 123;
    public const int ButtonReview = 124;
    public const int ButtonOtherGames = 125;
    public const int Ad1 = 126;
    public const int StarEmpty = 129;
    public const int StarFull = 130;
    public const int LoadingSBack = 143;
    public const int LoadingSFill = 144;
    public const int White = 145;
    public const int RoundedWhite = 146;
    public const int IconLanguage = 151;
    // Later additions to the sheet are found by name.
    public const string ButtonDice = "Button_Dice";
    public const string ButtonSavePicture = "Button_SavePicture";
    public const string IconLock = "Icon_Lock";
    public const string ButtonPagePng = "Button_PagePng";

    /// <summary>The promotion picture of app 1, 2 or 3.</summary>
    public static int Ad(int appNumber) => Ad1 + Math.Clamp(appNumber, 1, 3) - 1;
}
