namespace Forecourt.Engine.Assets;

/// <summary>A template file whose structure is wrong; the store reports it as malformed.</summary>
internal sealed class TemplateFormatException : Exception
{
    public TemplateFormatException(string message) : base(message) { }
}
