namespace HaloHorns.Desktop.CommandLine;

/// <summary>A command line the program cannot run with; the message is shown to the user as it stands.</summary>
internal sealed class OptionsException : Exception
{
    public OptionsException()
    {
    }

    public OptionsException(string message)
        : base(message)
    {
    }

    public OptionsException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
