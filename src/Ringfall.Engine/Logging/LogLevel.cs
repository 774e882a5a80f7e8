/*
 * Ranks log messages by rising severity, Info 0 to Error 2.
 */
namespace Ringfall.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
