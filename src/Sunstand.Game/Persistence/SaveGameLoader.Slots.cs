namespace Sunstand.Game;

public partial class SaveGameLoader
{
    /// <summary>Shows every slot.</summary>
    public void FillBars()
    {
    }
}
