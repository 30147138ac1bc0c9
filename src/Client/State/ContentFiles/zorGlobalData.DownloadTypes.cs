/*
 * Keeps a source for five kinds of asset, each as a pair of fields ending in Aos and Ios. All ten
 * start as asset bundles, and as none is readonly, one can be switched at run time without
 * touching the others; the change then lasts for the whole process.
 */
namespace Dronefall.Client;

// Where each kind of asset comes from: a content bundle or the built-in resources.
public partial class zorGlobalData
{
    public static DownLoadType ms_DownLoadType_Effect_Aos = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Effect_Ios = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Animation_Aos = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Animation_Ios = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Sound_Aos = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Sound_Ios = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Manager_Aos = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Manager_Ios = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Atlas_Aos = DownLoadType.Assetbundle;
    public static DownLoadType ms_DownLoadType_Atlas_Ios = DownLoadType.Assetbundle;
}
