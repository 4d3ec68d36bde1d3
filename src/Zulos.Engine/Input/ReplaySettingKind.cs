/*
 * Tags a ReplaySetting, whose value stays text whatever its kind.
 */
namespace Zulos.Engine.Input;

public enum ReplaySettingKind
{
    Int,
    Float,
    String,
}
