/// <summary>A manager that start-up sets up and a restart releases, so that start-up can set it up again.</summary>
public interface IMgr
{
    void Init();
    void Clear();
}
