/*
 * Grades log lines; LogLine prints a value other than Info or Warning as ERROR.
 */
namespace PairAtlas.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
