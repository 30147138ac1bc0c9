namespace Dronefall.Client;

public sealed partial class zorGUILogic_MediaPlayerPopup : PendingWindow
{
    public enum FileLocation
    {
        AbsolutePathOrURL,
        RelativeToDataFolder,
    }

    protected override string ViewName => "FrmMediaPlayerPopup";

    public void DoShow(FileLocation fileLocation, string videoUrl, string subTitleUrl) =>
        Pending.Feature("media player popup");
}
