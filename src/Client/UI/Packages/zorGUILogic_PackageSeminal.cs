namespace Dronefall.Client;

public sealed partial class zorGUILogic_PackageSeminal : PendingWindow
{
    public enum InType
    {
        None,
        Normal,
        Shop,
    }

    protected override string ViewName => "FrmPackageSeminalPopup";

    public void DoShow(PackageGroupType packageGroupType, InType inType) => Pending.Feature("package seminal");
}
