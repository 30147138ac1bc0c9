namespace Dronefall.Client;

public partial class zorActorOffsetDB : Component;
