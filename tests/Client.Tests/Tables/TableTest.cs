/*
 * Gives table tests a known starting state and helpers to install tables, register bundles and run
 * load routines. The constructor resets the static game state and listens to the log; Dispose
 * stops listening, so that errors of later tests do not reach this object.
 */
using Dronefall.Tests;

namespace Dronefall.Client.Tests;

/// <summary>The base of tests that give the game small tables and bundles of their own.</summary>
public abstract class TableTest : WorldTest
{
    protected TableTest()
    {
        App.Reset();
        BuiltIn.Pack = AssetPack.Of();
        zorGlobalData.ms_QualityLevel = zorGameDefines.QualityLevel.High;
        Log.Written += NoteError;
    }

    protected List<string> Errors { get; } = [];

    public override void Dispose()
    {
        Log.Written -= NoteError;
        base.Dispose();
    }

    /// <summary>Makes a table the one that its <c>Instance</c> gives.</summary>
    protected static T Install<T>(T table)
        where T : Table<T>, new()
    {
        var manager = zorTableManager.Existing ?? new Node("Tables").Add<zorTableManager>();
        // The manager's entry and the new node hold the same table object, so rows the test keeps
        // are the ones the game reads.
        manager.m_TableList.Add(new() { m_AssetBundleName = Table<T>.ms_TableName, m_Table = table });
        return new Node("Table", manager.Node).Add(table);
    }

    protected static void LoadBundle(string name, params (string Name, object Asset)[] assets)
    {
        var loader = zorAssetbundleLoader.Existing ?? new Node("Bundles").Add<zorAssetbundleLoader>();
        // Registered bundles have to survive a test that replaces the scene.
        loader.Node.KeepAcrossScenes();
        loader.m_DataList.Add(new() { m_AssetbundleName = name, m_AssetBundle = AssetPack.Of(assets) });
    }

    protected static Node Template(string name, Component component)
    {
        var node = Node.NewTemplate(name);
        node.Add(component);
        return node;
    }

    protected static void Finish(Routine routine)
    {
        World.Start(routine);
        // The limit of 30 rounds turns a routine that never ends into a failed assertion instead
        // of a hang.
        for (int frame = 0; frame < 30 && !routine.IsDone; frame++)
            Frames();
        Assert.True(routine.IsDone);
    }

    void NoteError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
