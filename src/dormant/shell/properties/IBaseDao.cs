namespace Kestro;

public interface IBaseDao : KSInstanceInterface
{
    /// <summary>Forgets what belongs to the present player.</summary>
    void RstData();
}
