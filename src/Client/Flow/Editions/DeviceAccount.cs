using System.Security.Cryptography;

namespace Dronefall.Client;

/// <summary>The identity that this installation makes for itself at its first start, so that nobody has to type one.</summary>
public static class DeviceAccount
{
    const string IdKey = "Device_AccountID";
    const string SecretKey = "Device_AccountKey";
    const int Digits = 32;

    public static (string Id, string Key) Credentials
    {
        get
        {
            if (!App.Secrets.Has(IdKey))
                Credentials = (RandomText(), RandomText());
            return (App.Secrets.GetText(IdKey), App.Secrets.GetText(SecretKey));
        }
        set
        {
            App.Secrets.SetText(IdKey, value.Id);
            App.Secrets.SetText(SecretKey, value.Key);
            App.Secrets.Save();
        }
    }

    static string RandomText() => RandomNumberGenerator.GetHexString(Digits, lowercase: true);
}

/// <summary>Stands in for the login of a platform that has no store here. It signs in again after a restart, too.</summary>
public sealed class GuestLogin : Component
{
    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (zorGlobalData.ms_AuthID == "")
            (zorGlobalData.ms_AuthID, zorGlobalData.ms_PrivateKey) = DeviceAccount.Credentials;
    }
}
