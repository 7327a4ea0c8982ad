/*
 * Tells single touch from multiple.
 */
namespace Vellmark.Game.Core;

public enum TouchTypeEnum
{
    /// <summary>
    /// Being zero, also the value of an unset field.
    /// </summary>
    Single = 0,
    Multiple = 1,
}
