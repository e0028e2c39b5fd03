using System.Globalization;
using Ringfall.Engine.Persistence;
using Ringfall.Engine.StoreWriter;

// Writes in a tight loop until killed, printing "key counter" once each write has returned, so the parent
// knows which writes the store acknowledged. Arguments: the database path and the first write number.
var counter = int.Parse(args[1], CultureInfo.InvariantCulture);
using var store = new SqliteKeyValueStore(args[0]);
while (true)
{
    WriterValues.Write(store, counter);
    Console.Out.WriteLine($"{WriterValues.Key(counter)} {counter}");
    counter++;
}
