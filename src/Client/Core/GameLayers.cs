using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>The numbers of the game's layers. Built content stores them, so they never change.</summary>
public static class GameLayers
{
    public const int Water = 4;
    public const int UI = 5;
    public const int UIPopup = 8;
    public const int Player = 9;
    public const int Monster = 10;
    public const int Drone = 11;
    public const int SingleDrone = 12;
    public const int DeadMonster = 13;
    public const int MapCollision = 14;
    public const int Wall = 15;
    public const int CameraAction = 16;
    public const int Glow = 17;
    public const int Distortion = 18;
    public const int Projector = 19;
    public const int EpisodeStory = 20;
    public const int EpisodeDialog = 21;
    public const int EpisodeUI = 22;
    public const int TutorialActor = 23;

    /// <summary>The layers of the interface, which the cameras of the world leave out.</summary>
    public const int InterfaceMask =
        1 << UI | 1 << UIPopup | 1 << EpisodeStory | 1 << EpisodeDialog | 1 << EpisodeUI | 1 << TutorialActor;

    /// <summary>Gives the layers their names. It runs by itself before any code of the game.</summary>
    [ModuleInitializer]
    public static void Define()
    {
        Layers.Define(Water, nameof(Water));
        Layers.Define(UI, LAYER_UI);
        Layers.Define(UIPopup, LAYER_UIPOPUP);
        Layers.Define(Player, LAYER_PLAYER);
        Layers.Define(Monster, LAYER_MONSTER);
        Layers.Define(Drone, LAYER_DRONE);
        Layers.Define(SingleDrone, LAYER_SINGLEDRONE);
        Layers.Define(DeadMonster, LAYER_MONSTER_DEAD);
        Layers.Define(MapCollision, LAYER_MAP_COLLISION);
        Layers.Define(Wall, LAYER_Wall);
        Layers.Define(CameraAction, LAYER_CAMERAACTION);
        Layers.Define(Glow, LAYER_GLOW);
        Layers.Define(Distortion, LAYER_DISTORTION);
        Layers.Define(Projector, LAYER_PROJECTOR);
        Layers.Define(EpisodeStory, LAYER_EPISODESTORY);
        Layers.Define(EpisodeDialog, LAYER_EPISODEDIALOG);
        Layers.Define(EpisodeUI, LAYER_EPISODE_UI);
        Layers.Define(TutorialActor, LAYER_TUTOACTOR);
    }
}
