namespace Sunstand.Game.Tests;

public class ResourceTests
{
    [Fact]
    public void Game_assembly_registers_without_error() => GameAssembly.RegisterResources();
}
