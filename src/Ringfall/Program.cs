namespace Ringfall;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("{\"frames\": 0}");
        return 0;
    }
}
