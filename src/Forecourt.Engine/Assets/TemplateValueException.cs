namespace Forecourt.Engine.Assets;

/// <summary>A JSON value that cannot become the member it is written for; reported as one log line.</summary>
public sealed class TemplateValueException : Exception
{
    public TemplateValueException(string message) : base(message) { }
}
