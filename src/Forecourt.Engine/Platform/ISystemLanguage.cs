/*
 * Supplies the system language, with a general Chinese value beside simplified and traditional.
 */
namespace Forecourt.Engine.Platform;

public enum SystemLanguage
{
    English = 0,
    Chinese = 1,
    ChineseSimplified = 2,
    ChineseTraditional = 3,
    Other = 4,
}

public interface ISystemLanguageSource
{
    SystemLanguage Language { get; }
}
