namespace Dronefall.Client;

/// <summary>Marks the skill-view scene; the preview and the motion-key player beside it do the work.</summary>
public sealed class zorSkillViewMain : Component;
