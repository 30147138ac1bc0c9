namespace Dronefall.Client;

/// <summary>The folder of exported mission logs that the mission-reward tools read, in the data folder.</summary>
public static class MissionExport
{
    public const string FolderName = "MissionExport";

    public static string Folder => Path.Combine(App.DataFolder, FolderName);

    /// <summary>Reads a CSV file of the folder, or tells why it cannot and answers null.</summary>
    public static zorCSVFile? Read(string path, List<string> report)
    {
        var file = new zorCSVFile();
        try
        {
            file.LoadFromCSVFile(path);
            return file;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be read: {error.Message}");
            report.Add($"{Path.GetFileName(path)} cannot be read.");
            return null;
        }
    }
}
