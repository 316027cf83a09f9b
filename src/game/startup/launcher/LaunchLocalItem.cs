namespace Kest;

/// <summary>One language's texts of the launcher, keyed by the platform's name of that language.</summary>
public sealed class LaunchLocalItem
{
    public string Name = "English";
    public string Confirm = "确认";
    public string Cancel = "取消";
    public string Update = "更新";
    public string CheckingUpdates = "正在检测资源更新...";
    public string RequestVersionInfo = "正在请求版本信息.";
    public string UpdateProgress = "更新进度{0}/{1}";
    public string NeedHowManyResoure = "需要更新资源 {0}";
    public string PreloadData = "加载数据";
    public string NetworkError = "网络发生错误,是否继续?";
    public string Not_Enough_Diskspace = "存储空间不足";
    public string DownloadFinish = "资源更新完成";
    public string Downloading = "资源更新中...";
}
