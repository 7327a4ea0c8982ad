using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The debug list's one row; it carries nothing, the row reads the log itself.</summary>
public sealed class DebugListItemVO : BaseListItemVO;
