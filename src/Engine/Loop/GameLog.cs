/*
 * Hands each message to the logger as the state itself, with a formatter that returns it
 * unchanged, so braces in it stay literal.
 */
using Microsoft.Extensions.Logging;

namespace ZestyRoamer.Engine;

public sealed class GameLog(ILogger logger)
{
    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    void Write(LogLevel level, string message) =>
        logger.Log(level, default, message, null, static (text, _) => text);
}
