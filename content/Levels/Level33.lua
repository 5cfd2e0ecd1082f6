-- Level 33: drag the laundry basket aside to find the puppy whose tail peeks out.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel33"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Basket", "L33_Basket"))
setup:Add(f:SetPosition("Basket", "Basket", 0, 0, 0))
setup:Add(f:CreateActor("ToyBox", "L33_ToyBox"))
setup:Add(f:SetPosition("ToyBox", "ToyBox", 0, 0, 0))
setup:Add(f:CreateActor("Cushion", "L33_Cushion"))
setup:Add(f:SetPosition("Cushion", "Cushion", 0, 0, 0))
setup:Add(f:AllowInput("Basket", true))
setup:Add(f:AllowDrag("Basket", true, false, false))
setup:Add(f:AllowInput("ToyBox", true))
setup:Add(f:AllowDrag("ToyBox", true, false, false))
setup:Add(f:AllowInput("Cushion", true))
setup:Add(f:AllowDrag("Cushion", true, false, false))

setup:Execute()

local task = f:Dialog("Task")
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_33")))
level:Add(f:StartPlaying())
level:Add(f:WaitDragOut("Basket", "Basket", 3.2, 3.2, 0, 0))
level:Add(f:AllowDrag("Basket", false, false, false))
level:Add(f:WaitMillis(800))
level:Add(f:RemoveActor("Task"))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
