namespace CounterDays.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Counter Days");
        return 0;
    }
}
