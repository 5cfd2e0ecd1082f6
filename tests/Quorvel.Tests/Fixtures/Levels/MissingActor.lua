-- A test level whose second command names an actor nobody created.
local f = cmdFactory
local root = f:Sequence()
root:Add(f:CreateActor("hero", "Hero"))
root:Add(f:SetAlpha("villain", 0.5))
root:Add(f:Run(function() reached = true end))
root:Execute()
