using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>A withdraw-soon row binds as a welfare row does.</summary>
public abstract class BaseSoonWithdrawListItem(GameObject instance) : BaseNewbieWithdrawListItem(instance);
