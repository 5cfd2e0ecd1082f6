-- Level 21: a sack of feathers and a stone hang level on a balance: they weigh the same.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel21"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("CardFeathers", "L21_CardFeathers"))
setup:Add(f:SetPosition("CardFeathers", "CardFeathers", 0, 0, 0))
setup:Add(f:CreateActor("CardStone", "L21_CardStone"))
setup:Add(f:SetPosition("CardStone", "CardStone", 0, 0, 0))
setup:Add(f:CreateActor("CardSame", "L21_CardSame"))
setup:Add(f:SetPosition("CardSame", "CardSame", 0, 0, 0))
setup:Add(f:AllowInput("CardFeathers", true))
setup:Add(f:AllowInput("CardStone", true))
setup:Add(f:AllowInput("CardSame", true))

setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_21")))
level:Add(f:StartPlaying())
local quiz = f:Quiz()
quiz:AddAnswer("Feathers", f:Touch("CardFeathers"))
quiz:AddAnswer("Stone", f:Touch("CardStone"))
quiz:AddAnswer("Same", f:Touch("CardSame"))
quiz:AddCorrectAnswer("Same")
level:Add(quiz)

level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
