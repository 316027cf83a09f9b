namespace Kest;

/// <summary>How many buttons a launch dialog shows.</summary>
public enum CommonDialogEnumType
{
    None = -1,
    YesAndNo = 0,
    OnlyYes = 1,
}

/// <summary>What a launch dialog is for; only <see cref="Retry_Window"/> changes how it behaves.</summary>
public enum CommonDialogEnum
{
    None = -1,
    NetWork_NoUse = 0,
    Video_NoUse = 1,
    Replay = 2,
    Download_Failed = 3,
    PrintScreenFinish = 4,
    ScreenError = 5,
    ErrorTips = 6,
    ConsumeGold = 7,
    DiamondTip = 8,
    Retry_Window = 9,
    ConsumeDiamond = 10,
}
