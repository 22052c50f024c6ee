using System.Runtime.InteropServices;
using MotoBrawl.Desktop.Controls;

namespace MotoBrawl.Desktop.Tests.Controls;

/// <summary>The symbol table that the mouse hook reads, in the window library the program ships with.</summary>
public class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
    private static readonly string[] Wanted = ["glfwSetMouseButtonCallback", "MouseButtonCallback", "GetWindowHandle"];

    [Fact]
    public void TheShippedLibraryNamesTheHiddenCallbackSetterAndItsExportsSitWhereTheTableSays()
    {
        var found = ElfSymbols.Find(File.ReadAllBytes(Library), Wanted);
        Assert.Equal(Wanted.Order(), found.Keys.Order());
        Assert.NotEqual(found["glfwSetMouseButtonCallback"], found["MouseButtonCallback"]);

        nint handle = NativeLibrary.Load(Library);
        nint exported = NativeLibrary.GetExport(handle, "GetWindowHandle");
        nint other = NativeLibrary.GetExport(handle, "InitWindow");
        var withInit = ElfSymbols.Find(File.ReadAllBytes(Library), ["InitWindow"]);
        // Both exports lie the same distance from their table values: the load address.
        Assert.Equal(exported - (nint)found["GetWindowHandle"], other - (nint)withInit["InitWindow"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(64)]
    [InlineData(100_000)]
    [InlineData(-1)]   // all but the section headers at its end
    public void ACutOrForeignFileFindsNothingAndNeverThrows(int length)
    {
        var bytes = File.ReadAllBytes(Library);
        var cut = bytes.AsSpan(0, length < 0 ? (int)BitConverter.ToUInt64(bytes, 0x28) + 32 : length);
        Assert.Empty(ElfSymbols.Find(cut, Wanted));
        Assert.Empty(ElfSymbols.Find("#!/bin/sh\necho not a library\n"u8.ToArray().Concat(new byte[64]).ToArray(), Wanted));
    }
}
