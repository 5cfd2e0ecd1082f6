-- A module found by its resource path.
local Greeting = {}

function Greeting.Hello(name)
    return "hello " .. name
end

return Greeting
