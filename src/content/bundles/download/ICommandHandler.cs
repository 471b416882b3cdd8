namespace QuorVale.Content;

/// <summary>Carries out commands over several frames.</summary>
public interface ICommandHandler<T>
{
    List<T> ActiveCommands { get; }

    void Handle(T cmd);
}
