/*
 * Gathers the game's notification names by reflection and keeps each notification delivered under
 * them, so that tests can check what was sent and in what order. The facade asks for the names as
 * the mediator's interests and then hands over matching notifications, which are appended to one
 * list.
 */
using System.Reflection;
using Vellmark.Engine.Mvc;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.Popups;
using Vellmark.Game.UI;

namespace Vellmark.Game.Tests.Core;

/// <summary>A mediator that records every notification of the game's name holders, in order.</summary>
public sealed class NotificationRecorder() : Mediator("NotificationRecorder")
{
    /// <summary>
    /// Static classes are abstract and sealed in metadata, and constants are literal fields. A new
    /// holder is found without a change here if its name ends in NotificationEnum; a name declared
    /// in two holders is listed once.
    /// </summary>
    private static readonly string[] AllNames = typeof(CVBusinessNotificationEnum).Assembly.GetTypes()
        .Where(t => t.IsAbstract && t.IsSealed && t.Name.EndsWith("NotificationEnum", StringComparison.Ordinal))
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Distinct()
        .ToArray();

    public List<INotification> Seen { get; } = [];

    public override IReadOnlyList<string> ListNotificationInterests() => AllNames;

    public override void HandleNotification(INotification notification) => Seen.Add(notification);

    public IEnumerable<INotification> Named(string name) => Seen.Where(n => n.Name == name);
}
