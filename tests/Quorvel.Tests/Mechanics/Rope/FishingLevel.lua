-- A fishing level: a hook hangs on a spring from the rod; letting go of it over the "East" point catches the fish
-- and completes the level.
local f = cmdFactory
local setup = f:Sequence()
setup:Add(f:CreateActor("rod", "Hero"))
setup:Add(f:CreateActor("hook", "Hero"))
setup:Add(f:SetPosition("rod", "High", 0, 2, 0))
setup:Add(f:SetPosition("hook", "High", 0, 0, 0))
setup:Execute()

caught = false
local fishing = f:Fishing("line"):AsSprings("rod", "hook"):SetWidth(0.04)
    :AddTarget("East", 1, 1)
    :AddCommandSpringsPassed(f:Run(function() caught = true end))

local root = f:Sequence()
root:Add(fishing)
root:Add(f:CompleteLevel())
rootTask = root:Execute()
