Console.WriteLine("Quirvel!");
