namespace Vellmark.Game.Business;

/// <summary>A player role record of the SDK; this build has no role data.</summary>
public sealed class RoleVO;
