-- A test level: one stroke through the three D_ points, then the scratch card at "Scratch" rubbed clean.
local f = cmdFactory
drawn = false

local root = f:Sequence()
root:Add(f:DrawPattern("pen", 0.2, "D_", 0.5, 0.5, "#FF000080"):SetSortingOrder(2))
root:Add(f:Run(function() drawn = true end))
root:Add(f:EraseGame("card", 0.5, "Scratch", 4, 2, 4, 2))
root:Add(f:RemoveActor("pen"))
root:Add(f:CompleteLevel())
root:Execute()
