namespace GameChannel;

/// <summary>The distribution channels a build can be made for; a channel's name is its member name.</summary>
public enum ChannelType
{
    None = 0,
    Android_CN = 1,
    Anroid_EN = 2,
    IOS_CN = 3,
    IOS_EN = 4,
    Android_CN_HardCore = 5,
    Test = 6,
}
