local Greeting = require("Levels/Lib/Greeting")
return Greeting.Hello("world"), require("Levels/Lib/Greeting") == Greeting
